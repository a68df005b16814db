using Framework;
using Galley.Engine.Core;
using Galley.Engine.Tween;
using Galley.Engine.UI;

namespace GalleyTestTool;

/// <summary>
/// The tool's tip: a text shown for its own duration. A new tip stops the timer of the one before, so an earlier
/// tip's timer never hides a later tip early.
/// </summary>
public class TipViewController : ViewController
{
    public Text text_Tip = null!;
    CallTween? timer;

    protected override void Awake()
    {
        if (text_Tip == null) text_Tip = GetComponentInChildren<Text>()!;
        this.RegisterEvent<ShowTipEvent>(OnShowTip).UnRegisterWhenObjectDestroyed(gameObject);
    }

    public void OnShowTip(ShowTipEvent e)
    {
        text_Tip.text = e.tipStr;
        gameObject.SetActive(true);
        timer?.Kill();
        timer = TweenRunner.Default.DelayedCall(e.durationTime, CloseTip);
        timer.SetTarget(this);
    }

    public void CloseTip()
    {
        timer = null;
        if (this != null) gameObject.SetActive(false);
    }
}
