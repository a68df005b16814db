using Galley.Engine.Input;

namespace Galley.Game;

/// <summary>Asks once more before the streak ends early: "back" ends it with the reward, "continue" keeps the streak going.</summary>
public class StreakTipPopup : PopupBase
{
    public const string TemplateName = "StreakTipPopup";

    public Button btn_Continue = null!;
    public Button btn_Back = null!;

    bool answered;

    public override void OnRegister()
    {
        btn_Back.onClick.AddListener(OnContinueClick);
        btn_Continue.onClick.AddListener(base.OnCloseClick);
    }

    public override void InitView()
    {
        if (btn_Close != null) btn_Close!.gameObject.SetActive(false);
        base.InitView();
        ShowButton(btn_Back.transform, 0.3f);
        ShowButton(btn_Continue.transform, 0.5f);
    }

    /// <summary>Runs the end-now claim and goes.</summary>
    public void OnContinueClick()
    {
        if (answered) return;
        answered = true;
        onComplete?.Invoke();
        StreakPopups.RemoveSoon(this);
    }
}
