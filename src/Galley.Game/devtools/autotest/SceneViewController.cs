using Framework;
using Galley.Engine.Core;
using MyFramework;

namespace GalleyTestTool;

/// <summary>
/// A test tool controller on a game screen: it follows the starts and stops of the automatic test and lives with
/// its screen. Without debug mode the tool is never built, so the controller stays idle and touches nothing.
/// </summary>
public abstract class SceneViewController : ViewController
{
    protected IAutoTestModel? _autoTestModel;

    /// <summary>Whether an automatic test is running (false without debug mode).</summary>
    protected bool IsTesting => _autoTestModel?.IsTesting.Value == true;

    protected override void Start()
    {
        if (_autoTestModel == null && DebugMgr.isDebugMode) Begin();
    }

    // Debug mode may come on while the screen is already up: the controller starts then.
    protected override void Update()
    {
        if (_autoTestModel == null && DebugMgr.isDebugMode) Begin();
        if (_autoTestModel != null) OnUpdate();
    }

    void Begin()
    {
        _autoTestModel = this.GetModel<IAutoTestModel>();
        this.RegisterEvent<StartAutoTestEvent>(OnStartAutoTest).UnRegisterWhenObjectDestroyed(gameObject);
        this.RegisterEvent<StopAutoTestEvent>(OnStopAutoTest).UnRegisterWhenObjectDestroyed(gameObject);
        OnStart();
    }

    protected override void OnDestroy()
    {
        if (_autoTestModel != null) Destroyed();
    }

    protected virtual void OnStart() { }

    /// <summary>Every frame once the controller has started.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void Destroyed() { }

    protected virtual void OnStartAutoTest(StartAutoTestEvent e) { }

    protected virtual void OnStopAutoTest(StopAutoTestEvent e) { }
}

/// <summary>Why an automatic test stopped, as the auto-test bar shows it.</summary>
public static class StopReason
{
    public const string LevelLost = "关卡失败";
    public const string AllDone = "打完全部关卡";
    public const string NoEnergy = "没有体力";
}
