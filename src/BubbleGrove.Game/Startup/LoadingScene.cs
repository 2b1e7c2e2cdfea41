using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using SceneManager = BubbleGrove.Game.UI.SceneManager;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The short scene every scene change passes through: its bar climbs one percent a frame and at
/// 100 the scene named by <see cref="DataManager.ChangeSceneType"/> is entered.
/// </summary>
public sealed class LoadingScene : Component
{
    /// <summary>The scene's layout.</summary>
    public const string Layout = "Prefabs/UI/LoadingScene";

    public Image? loadingimg;
    public Text? loadingNum;

    /// <summary>Shown percentage.</summary>
    public int displayProgress;

    protected override void Start()
    {
        loadingimg ??= transform.Find("bg/Loading/Fill")?.gameObject.GetComponent<Image>();
        loadingNum ??= transform.Find("bg/Loading/Percent")?.gameObject.GetComponent<Text>();
        DataManager.Instance.bUiIsOpen = false;
        Audio.MusicController.action?.LoadingOFF();
        StartCoroutine(Load());
    }

    private IEnumerator Load()
    {
        SceneManager.InitSceneInfo();
        var type = DataManager.Instance.ChangeSceneType;
        var name = SceneManager.GetSceneName(type);
        if (name == null || !Host.Scenes.IsRegistered(name))
        {
            Debug.LogWarning($"The loading scene has no scene {type} to go to; going to the map.");
            name = SceneManager.MapSceneName;
        }
        // The scenes build within a frame, so the bar only has to fill.
        while (displayProgress < 100)
        {
            displayProgress++;
            if (loadingimg != null) loadingimg.fillAmount = displayProgress / 100f;
            if (loadingNum != null) loadingNum.text = displayProgress + "%";
            yield return null;
        }
        Host.Scenes.LoadScene(name);
    }
}
