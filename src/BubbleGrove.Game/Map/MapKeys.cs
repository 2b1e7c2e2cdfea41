using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Map;

/// <summary>The map's keys: Left and Right turn the chapters as the arrows do; Enter opens the start panel of the avatar's level; on the chapter view Up and Down scroll it.</summary>
internal sealed class MapKeys(MapUI hud)
{
    // Enter that pressed a panel's default button (and so closed it) this frame is that panel's key, not the map's.
    private bool panelShownLastFrame;

    /// <summary>The level Enter opens: the one after the last passed, the last level once all are passed.</summary>
    public static int AvatarLevel() => Math.Clamp(UserManager.Instance.StoredPassLevel() + 1, 1, GameDefine.MaxLevel);

    /// <summary>Reads the keys of this frame.</summary>
    public void Poll()
    {
        var shown = UI.UI.Instance.GetPanelCount() > 0;
        var free = !shown && !panelShownLastFrame && !DataManager.Instance.bGrilMoveing;
        panelShownLastFrame = shown;
        if (!free) return;
        if (Input.GetKeyDown(KeyCode.Left) && hud.DownLeftBtn.interactable) hud.GoLeftMap();
        else if (Input.GetKeyDown(KeyCode.Right) && hud.DownRightBtn.interactable) hud.GoRightMap();
        else if (Input.GetKeyDown(KeyCode.Enter)) OpenAvatarLevel();
        else if (MapNewLevels.Instance is { Shown: true } view && (Input.GetKey(KeyCode.Up) || Input.GetKey(KeyCode.Down)))
        {
            // Up shows what lies above: the content moves down.
            var sign = Input.GetKey(KeyCode.Up) ? -1 : 1;
            view.ScrollBy(sign * MapNewLevels.KeyScrollSpeed * view.Host.Time.unscaledDeltaTime);
        }
    }

    private void OpenAvatarLevel()
    {
        var level = AvatarLevel();
        var chapter = (level - 1) / GameDefine.NUM_LEVEL_PER_MAP;
        if (chapter != hud.iMapIndex) hud.GoMap(chapter);
        BtnManager.action?.GetLevelBtn(level)?.OpenPlayUI();
    }
}
