using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

public sealed partial class BubbleSpawner
{
    /// <summary>The bucket whose full gauge is offered for sale.</summary>
    public MuTong? buyskillGang;

    /// <summary>The power kind each bucket gives the shooter's bubble (bucket 3 gives none).</summary>
    public static string? GangSkillKey(int index) => index switch { 1 => "M", 2 => "L", 4 => "O", 5 => "N", _ => null };

    /// <summary>A bubble is loaded in the shooter and not moving.</summary>
    public bool isCanUseSkill() => ready_1 != null && !ready_1.IsDestroyed && !isReadyMove;

    /// <summary>
    /// False when the loaded bubble already carries bucket <paramref name="index"/>'s power or is a
    /// bomb, magic arrow or magic elf; true when nothing is loaded.
    /// </summary>
    public bool isCanUseGanSkill(int index)
    {
        var b = ready_1 != null && !ready_1.IsDestroyed ? ready_1.GetComponent<BubbleObj>() : null;
        if (b == null) return true;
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

    /// <summary>Turns the loaded bubble into bucket <paramref name="ID"/>'s power kind and plays <paramref name="obj"/> at the shooter.</summary>
    public void ChangeToSkill(int ID, string? obj)
    {
        var key = GangSkillKey(ID);
        if (key == null || ready_1 == null || ready_1.IsDestroyed) return;
        var b = ready_1.GetComponent<BubbleObj>();
        if (b == null) return;
        b.ChangeTo(key, false);
        if (obj != null) EffectLibrary.Play(obj, ready_1.transform.position + new Vector3(0, 0, -5), FXParent);
    }

    /// <summary>Power keys the booster buttons load into the shooter: bomb, magic arrow, magic elf.</summary>
    public const string BombKey = "BB", ArrowKey = "JZ", ElfKey = "JL";

    /// <summary>None of the shooter's three bubbles carries a power, so a booster may be loaded.</summary>
    public bool isCanUseDownSkill()
    {
        foreach (var go in new[] { ready_1, ready_2, ready_3 })
        {
            var b = go != null && !go.IsDestroyed ? go.GetComponent<BubbleObj>() : null;
            if (b == null) continue;
            if (b.skillbing || b.skilldian || b.skillhuo || b.skillmu || b.skillzhadan || b.skilljiang || b.skilljingling) return false;
        }
        return true;
    }

    /// <summary>Booster 1: the longer aim guide for the rest of the level.</summary>
    public void useSkill1() => StartCoroutine(WhenShooterReady(() =>
    {
        useyanchangxian = true;
        drawLine?.UpdateCountPoint();
    }));

    /// <summary>Booster 2: three bubbles wait in the shooter instead of two.</summary>
    public void useSkill2() => StartCoroutine(WhenShooterReady(() =>
    {
        iReadyNum = 3;
        if (ready_3 != null) GameObject.Destroy(ready_3);
        ready_3 = null;
        initReadyBubble(true, false);
    }));

    /// <summary>Booster 4: the loaded bubble becomes a bomb shot.</summary>
    public void useSkill3() => StartCoroutine(WhenShooterReady(() => LoadPower(BombKey, "ui_target_item", false)));

    /// <summary>Booster 5: the loaded bubble becomes a magic arrow.</summary>
    public void useSkill1_in() => StartCoroutine(WhenShooterReady(() => LoadPower(ArrowKey, "item_use", true)));

    /// <summary>Booster 6: the loaded bubble becomes a magic elf.</summary>
    public void useSkill3_in() => StartCoroutine(WhenShooterReady(() => LoadPower(ElfKey, "ui_target_item", true)));

    private void LoadPower(string key, string sound, bool dim)
    {
        if (dim) DataManager.Instance.byaping = true;
        GameAudio.PlaySound(sound);
        if (ready_1 != null && !ready_1.IsDestroyed) ready_1.GetComponent<BubbleObj>()?.ChangeTo(key, false);
    }

    // The shooter's bubbles exist once the board is dealt; a booster chosen earlier waits for them.
    private IEnumerator WhenShooterReady(Action act)
    {
        while (!initReady) yield return Wait.Seconds(0.1f);
        act();
    }
}
