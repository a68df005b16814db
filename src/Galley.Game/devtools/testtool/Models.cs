using Framework;
using MyFramework;

namespace GalleyTestTool;

public interface ITestToolGlobalModel : IModel
{
    /// <summary>Debug mode as it was when the tool was built; never read again.</summary>
    bool IsDebugMode { get; }

    TestState TestState { get; set; }
}

public interface IFastPassModel : IModel
{
    /// <summary>Whether the running level may be won by the pass button.</summary>
    BindableProperty<bool> CanPressPass { get; }
}

public interface IAutoTestModel : IModel
{
    BindableProperty<bool> IsTesting { get; }

    /// <summary>The automatic player acts every index × 0.05 s; kept in the preferences across runs.</summary>
    BindableProperty<int> OperationTimeIndex { get; }
}

public class TestToolGlobalModel : AbstractModel, ITestToolGlobalModel
{
    public virtual bool IsDebugMode { get; private set; }

    public virtual TestState TestState { get; set; }

    protected override void OnInit()
    {
        IsDebugMode = DebugMgr.isDebugMode;
        TestState = TestState.IdleState;
    }
}

public class FastPassModel : AbstractModel, IFastPassModel
{
    public BindableProperty<bool> CanPressPass { get; private set; } = new();

    protected override void OnInit() => CanPressPass = new BindableProperty<bool>(false);
}

public class AutoTestModel : AbstractModel, IAutoTestModel
{
    public const string TimeIndexKey = "AUTOTEST_TIMEINDEX";
    public const float StepSeconds = 0.05f;

    public BindableProperty<bool> IsTesting { get; } = new();

    public BindableProperty<int> OperationTimeIndex { get; } = new();

    /// <summary>The step time of an index, worked out in single precision.</summary>
    public static float StepTime(int index) => index * StepSeconds;

    protected override void OnInit()
    {
        IsTesting.Value = false;
        if (!Galley.Engine.Core.Preferences.HasKey(TimeIndexKey)) Galley.Engine.Core.Preferences.SetInt(TimeIndexKey, 0);
        OperationTimeIndex.Value = Galley.Engine.Core.Preferences.GetInt(TimeIndexKey);
        OperationTimeIndex.RegisterOnValueChanged(index => Galley.Engine.Core.Preferences.SetInt(TimeIndexKey, index));
    }
}
