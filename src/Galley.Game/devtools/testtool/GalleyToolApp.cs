using Framework;

namespace GalleyTestTool;

/// <summary>The test tool: three models, then three systems, initialised in that order when the tool is first touched.</summary>
public class GalleyToolApp : Architecture<GalleyToolApp>, IDisposable
{
    /// <summary>The capture's hook lives in the engine log, outside the game; it goes with the game.</summary>
    public void Dispose() => GetSystem<IGlobalLogCheckSystem>()?.RemoveLog();

    protected override void Init()
    {
        RegisterModel<ITestToolGlobalModel>(new TestToolGlobalModel());
        RegisterModel<IFastPassModel>(new FastPassModel());
        RegisterModel<IAutoTestModel>(new AutoTestModel());
        RegisterSystem<ITouchCheckSystem>(new TouchCheckSystem());
        RegisterSystem<IGlobalLogCheckSystem>(new GlobalLogCheckSystem());
        RegisterSystem<IToolGlobalControllSystem>(new ToolGlobalControllSystem());
    }
}

/// <summary>The tool's mode: idle, the fast-pass bar up, or the auto-test bar up.</summary>
public enum TestState
{
    IdleState = 0,
    FastPassState = 1,
    AutoTestState = 2,
}

/// <summary>The tool panel opens.</summary>
public class OpenToolEvent;

public class OpenFastPassToolEvent
{
    public bool isShow;
}

public class OpenAutoTestEvent
{
    public bool isShow;
}

/// <summary>The screens' automatic players start driving their screens.</summary>
public class StartAutoTestEvent;

public class StopAutoTestEvent;

public class ShowStopReasonEvent
{
    public string reason = "";
}

public class ShowTipEvent
{
    public string tipStr = "";
    public float durationTime = 5f;
}

/// <summary>A captured error: its record and where the record was saved.</summary>
public class GetExceptionEvent
{
    public string message = "";
}
