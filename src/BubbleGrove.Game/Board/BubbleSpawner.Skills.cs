using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Effects;
using BubbleGrove.Game.Bubbles;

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
}
