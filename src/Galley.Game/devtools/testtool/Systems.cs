/*
 * Detects the swipe that opens the tool panel and turns the tool's requests into events for its
 * views. The panel's controller calls InitSystem once as it starts, then OnUpdate every frame,
 * which hands over to the touch check. Both systems fetch their model and each other's services in
 * OnInit, so that must have run before any other call. Views are reached only through events.
 */
using Framework;
using Galley.Engine.Input;

namespace GalleyTestTool;

public interface ITouchCheckSystem : ISystem
{
    void OnUpdate();
}

public interface IToolGlobalControllSystem : ISystem
{
    void InitSystem();

    void OnUpdate();

    void ShowTip(string text, float time);

    void StartAutoTest();

    void StopAutoTest();
}

/// <summary>
/// The two-finger downward swipe: while exactly two touches are down and both moved down by more than a quarter
/// pixel since their last movement, in idle mode, the panel opens (again on every such frame of a long swipe).
/// </summary>
public class TouchCheckSystem : AbstractSystem, ITouchCheckSystem
{
    public const float Threshold = -0.25f;

    public Touch touch1, touch2;
    public System.Numerics.Vector2 startPos1, startPos2;
    public float deltaY1, deltaY2;
    ITestToolGlobalModel globalModel = null!;

    protected override void OnInit() => globalModel = this.GetModel<ITestToolGlobalModel>()!;

    public virtual void OnUpdate()
    {
        if (Touches.touchCount != 2) return;
        touch1 = Touches.GetTouch(0);
        touch2 = Touches.GetTouch(1);
        // A start position moves on only at a touch's beginning or when both fingers move in the
        // same frame. If finger one moves -0.2 alone and then both move -0.2, its delta is -0.4
        // while finger two's is -0.2, so the panel stays shut.
        if (touch1.phase == TouchPhase.Began) startPos1 = touch1.position;
        if (touch2.phase == TouchPhase.Began) startPos2 = touch2.position;
        if (touch1.phase != TouchPhase.Moved || touch2.phase != TouchPhase.Moved) return;
        deltaY1 = touch1.position.Y - startPos1.Y;
        deltaY2 = touch2.position.Y - startPos2.Y;
        // Rebased even when the threshold is missed, so slow joint steps of -0.2 never add up to
        // an opening.
        startPos1 = touch1.position;
        startPos2 = touch2.position;
        if (deltaY1 < Threshold && deltaY2 < Threshold && globalModel.TestState == TestState.IdleState) this.SendEvent<OpenToolEvent>();
    }
}

public class ToolGlobalControllSystem : AbstractSystem, IToolGlobalControllSystem
{
    public const string StartTip = "双指下滑打开测试工具面板！";

    ITestToolGlobalModel testToolGlobalModel = null!;
    ITouchCheckSystem _touchCheckSystem = null!;

    protected override void OnInit()
    {
        testToolGlobalModel = this.GetModel<ITestToolGlobalModel>()!;
        _touchCheckSystem = this.GetSystem<ITouchCheckSystem>()!;
    }

    /// <summary>The start tip, in debug mode only.</summary>
    public virtual void InitSystem()
    {
        // The model reads the debug flag once, in its OnInit, so switching debug mode later does
        // not change this test.
        if (testToolGlobalModel.IsDebugMode) ShowTip(StartTip, 5f);
    }

    public virtual void OnUpdate() => _touchCheckSystem.OnUpdate();

    public virtual void ShowTip(string text, float time) => this.SendEvent(new ShowTipEvent { tipStr = text, durationTime = time });

    public virtual void StartAutoTest() => this.SendEvent<StartAutoTestEvent>();

    public virtual void StopAutoTest() => this.SendEvent<StopAutoTestEvent>();
}
