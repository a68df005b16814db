using System.Numerics;
using Galley.Engine.Input;
using Galley.Engine.Tween;
using MyFramework.Event;
using SDKTools;

namespace Galley.Game;

/// <summary>
/// The give-up confirmation after a level entry that cost energy: continue resumes, quit gives the level up
/// (through the streak warning while a win streak runs), close goes back to a new pause popup.
/// </summary>
public class ExitPopup : PopupBase
{
    public const string TemplateName = "ExitPopup";

    public Button btn_Quit = null!;
    public Button btn_Continue = null!;
    public ShineEffect? effect;

    bool leaving;

    static GameManager Manager => GameManager.Instance;

    public override void OnRegister()
    {
        btn_Quit.onClick.AddListener(OnQuitClick);
        btn_Continue.onClick.AddListener(OnContinueClick);
    }

    public override void InitView()
    {
        btn_Quit.transform.localScale = btn_Continue.transform.localScale = Vector3.Zero;
        if (effect != null) effect!.factor = 0f;
        base.InitView();
        LosePopup.Pop(btn_Quit.transform, 0.2f);
        LosePopup.Pop(btn_Continue.transform, 0.2f).OnComplete(() =>
        {
            if (effect == null) return;
            var shine = effect!;
            TweenRunner.Default.To(() => shine.factor, f => shine.factor = f, 1f, 0.6f).SetDelay(0.5f).SetTarget(shine);
        });
    }

    public void OnContinueClick()
    {
        if (leaving) return;
        leaving = true;
        base.OnCloseClick();
        EventMgr.TriggerEvent(EventType.GAME_PAUSE_COUNTINUE, false);
    }

    public void OnQuitClick()
    {
        if (leaving) return;
        if (!LevelPopups.StreakRunning())
        {
            leaving = true;
            Manager.GlobalValues.LoseGameData = null;
            SDKApiToolClass.getInstance().showInterstitial(PausePopup.QuitInterstitial);
            TarvoSDKManager.Instance.OnLevelGiveUp(((Manager.GameLogic?.CurrentLevel ?? 0) + 1).ToString());
            LevelPopups.BackToMain();
            return;
        }
        var warning = LevelPopups.Open<StreakCutPopup>(StreakCutPopup.TemplateName, transform.parent!);
        if (warning is null) return;
        leaving = true;
        // No interstitial and no give-up report on this path; keeping the streak resumes the level.
        warning.onQuit = () =>
        {
            Manager.GlobalValues.LoseGameData = null;
            LevelPopups.BackToMain();
        };
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }

    public override void OnCloseClick()
    {
        if (leaving) return;
        if (LevelPopups.Open<PausePopup>(PausePopup.TemplateName, transform.parent!) is null) return;
        leaving = true;
        TweenRunner.Default.DelayedCall(0.01f, () => Destroy(gameObject)).SetTarget(this);
    }
}
