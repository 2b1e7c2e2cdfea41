using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>What the boosters and the bucket gauges do to the shooter: which may be used now, and using them.</summary>
internal sealed class BoosterSkills(BubbleSpawner board)
{
    /// <summary>The power kind each bucket gives the shooter's bubble (bucket 3 gives none).</summary>
    public static string? GangSkillKey(int index) => index switch
    {
        1 => BubbleKeys.LightningPower,
        2 => BubbleKeys.FirePower,
        4 => BubbleKeys.WoodPower,
        5 => BubbleKeys.IcePower,
        _ => null,
    };

    /// <summary>Power keys the booster buttons load into the shooter: bomb, magic arrow, magic elf.</summary>
    public const string BombKey = BubbleKeys.BombShot, ArrowKey = BubbleKeys.MagicArrowShot, ElfKey = BubbleKeys.MagicElfShot;

    private BubbleObj? Loaded => board.ready_1 is { IsDestroyed: false } go ? go.GetComponent<BubbleObj>() : null;

    /// <summary>A bubble is loaded in the shooter and not moving.</summary>
    public bool CanUseSkill() => board.ready_1 is { IsDestroyed: false } && !board.isReadyMove;

    /// <summary>
    /// False when the loaded bubble already carries bucket <paramref name="index"/>'s power or is a
    /// bomb, magic arrow or magic elf; true when nothing is loaded.
    /// </summary>
    public bool CanUseBucket(int index)
    {
        if (Loaded is not { } b) return true;
        if (b.skillzhadan || b.skilljiang || b.skilljingling) return false;
        return index switch
        {
            1 => !b.skilldian,
            2 => !b.skillhuo,
            4 => !b.skillmu,
            5 => !b.skillbing,
            _ => true,
        };
    }

    /// <summary>Turns the loaded bubble into bucket <paramref name="id"/>'s power kind and plays <paramref name="fx"/> at the shooter.</summary>
    public void UseBucket(int id, string? fx)
    {
        var key = GangSkillKey(id);
        if (key == null || Loaded is not { } b) return;
        b.ChangeTo(key, false);
        if (fx != null) EffectLibrary.Play(fx, b.transform.position + new Vector3(0, 0, -5), board.FXParent);
    }

    /// <summary>None of the shooter's three bubbles carries a power, so a booster may be loaded.</summary>
    public bool CanUseBooster()
    {
        foreach (var go in new[] { board.ready_1, board.ready_2, board.ready_3 })
        {
            var b = go != null && !go.IsDestroyed ? go.GetComponent<BubbleObj>() : null;
            if (b == null) continue;
            if (b.skillbing || b.skilldian || b.skillhuo || b.skillmu || b.skillzhadan || b.skilljiang || b.skilljingling) return false;
        }
        return true;
    }

    /// <summary>Booster 1: the longer aim guide for the rest of the level.</summary>
    public void LongGuide() => WhenShooterReady(() =>
    {
        board.useyanchangxian = true;
        board.drawLine?.UpdateCountPoint();
    });

    /// <summary>Booster 2: three bubbles wait in the shooter instead of two.</summary>
    public void ThreeInQueue() => WhenShooterReady(() =>
    {
        board.iReadyNum = 3;
        if (board.ready_3 != null) GameObject.Destroy(board.ready_3);
        board.ready_3 = null;
        board.initReadyBubble(true, false);
    });

    /// <summary>Loads a booster's power (bomb, magic arrow, magic elf) into the loaded bubble.</summary>
    public void LoadPower(string key, string sound, bool dim) => WhenShooterReady(() =>
    {
        if (dim) DataManager.Instance.byaping = true;
        GameAudio.PlaySound(sound);
        Loaded?.ChangeTo(key, false);
    });

    // The shooter's bubbles exist once the board is dealt; a booster chosen earlier waits for them.
    private void WhenShooterReady(Action act) => board.StartCoroutine(Waiting(act));

    private IEnumerator Waiting(Action act)
    {
        while (!board.initReady) yield return Wait.Seconds(0.1f);
        act();
    }
}
