using Galley.Engine.Input;
using Galley.Engine.Tween;

namespace Galley.Game;

/// <summary>
/// Erases all saved progress once the player types the confirmation number, then starts again at the start screen.
/// Purchases go with it; the popup's text says so.
/// </summary>
public class DeleteAccountPopup : PopupBase
{
    public const string TemplateName = "DeleteAccountPopup";
    /// <summary>Typed to confirm; a safeguard against a slip, not a secret: the refusal tip shows it.</summary>
    public const string ConfirmNumber = "52013";
    public const string RefusalTip = "Enter:" + ConfirmNumber;
    public const float RestartDelaySeconds = 0.5f;

    public InputField input_Confirm = null!;

    bool erasing;

    /// <summary>Compares the typed text exactly (no trimming) and erases on a match.</summary>
    public void OnDeleteClick()
    {
        if (erasing) return;
        if (input_Confirm.text != ConfirmNumber)
        {
            AdLoading.ShowTip(RefusalTip, transform.parent);
            return;
        }
        erasing = true;
        AdLoading.ShowLoadAnim(transform.parent);
        GameManager.Instance.SaveManager.ResetAllData();
        TweenRunner.Default.DelayedCall(RestartDelaySeconds, () =>
        {
            AdLoading.Close();
            GameManager.Instance.LoadSceneWithProgress(GameManager.StartScene);
        });
    }

    public override void OnCloseClick()
    {
        if (erasing) return;
        onComplete?.Invoke();
        Destroy(gameObject);
    }
}
