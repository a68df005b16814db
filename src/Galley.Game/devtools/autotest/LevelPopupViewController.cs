using Galley.Game;
using MyFramework.Event;

namespace GalleyTestTool;

/// <summary>
/// Presses the level page's Play once per restaurant window, once the window's level suggestion is done; a full box
/// on show is tapped open first.
/// </summary>
public class LevelPopupViewController : SceneViewController
{
    public LevelPopup _levelPopup = null!;
    public bool clicked;

    protected override void OnStart()
    {
        if (_levelPopup == null) _levelPopup = GetComponent<LevelPopup>()!;
    }

    protected override void OnUpdate()
    {
        if (!IsTesting || clicked || _levelPopup == null || !_levelPopup.canClickPlay || _levelPopup.IsBoxOpening) return;
        // A full box is opened first, as a player taps it: the restaurant goes on only through its boxes.
        if (_levelPopup.BoxReady)
        {
            AutoTestActivity.Tapped(_levelPopup);
            EventMgr.TriggerEvent(EventType.LEVEL_OPEN_BOX);
            return;
        }
        // The page may still be opening: Play counts once it can be seen and pressed.
        var play = _levelPopup.levelPage != null ? _levelPopup.levelPage.btn_Play : null;
        if (play == null || !play.gameObject.activeInHierarchy || !play.interactable) return;
        clicked = true;
        AutoTestActivity.Tapped(play);
        play.onClick.Invoke();
    }
}
