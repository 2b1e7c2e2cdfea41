using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Level;

/// <summary>The buy-shots button: five more shots for a rewarded video.</summary>
public sealed class OpenScript : Component
{
    /// <summary>1 while a video started from this button is showing.</summary>
    public int indexads => Offer.indexads;

    private RewardedVideoOffer? offer;
    private RewardedVideoOffer Offer => offer ??= new RewardedVideoOffer(() => GameUI.action?.GrantVideoShots());

    protected override void OnEnable() => Offer.Listen();

    protected override void OnDisable() => Offer.StopListening();

    /// <summary>The button was pressed.</summary>
    public void ClickBuyBubble10()
    {
        if (PassLevel.bWin || Bubbles.FindPath.bpath || Bubbles.FindPath.bpath2 || LevelManager.Instance.iBubbleCount <= 0) return;
        DataManager.Instance.bAutoOpen = false;
        Offer.Show();
    }
}
