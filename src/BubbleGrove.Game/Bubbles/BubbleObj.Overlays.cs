using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

public sealed partial class BubbleObj
{
    /// <summary>Clears the cloud over this bubble with a puff.</summary>
    public void PlayRemoveCloud()
    {
        if (fx_cloud_obj == null) return;
        DestroyFx(ref fx_cloud_obj);
        fxCloudIsRemove = true;
        BubbleFx.Create("fx_cloud_remove", transform, new Vector3(0, 0, -1), lifetime: 0.876f);
    }

    /// <summary>Clears the web over this bubble (kinds that keep their web keep it).</summary>
    public void PlayRemoveGanran()
    {
        if (fx_ganran_obj == null || Behaviours.KeepsWeb) return;
        PlayFX("fx_ganran_remove", 1f, false, 0);
        DestroyFx(ref fx_ganran_obj);
        fxganranIsRemove = true;
        GameAudio.PlaySound("b_spider_web_destroy");
    }

    /// <summary>Dots landed on the lock: it goes, the bubble stays.</summary>
    public void removesuo()
    {
        if (fx_suo_obj == null) return;
        DestroyFx(ref fx_suo_obj);
        PlayFX("fx_suo_1_remove", 1f, false, 0);
    }

    /// <summary>Dots landed on an open door: it goes (a closed door keeps them off).</summary>
    public void removemen()
    {
        if (SubMenObj == null || !bMenOpen) return;
        DestroyFx(ref SubMenObj);
        bMenOpen = false;
    }

    /// <summary>Takes the kind and picture of the key now in the record (the boss re-keys plain bubbles this way).</summary>
    public void RefreshKind()
    {
        var kind = Kind;
        mType = kind.type;
        ShowPicture(kind.img);
        BubbleSpawner.Instance?.Changed(this, BoardChange.Cell);
    }
}
