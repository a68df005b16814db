using Framework;

namespace GalleyTestTool;

/// <summary>Back to idle: both bars hidden, and the panel opens again.</summary>
public class EnterDefaultCommand : AbstractCommand
{
    protected override void OnExcute()
    {
        this.GetModel<ITestToolGlobalModel>()!.TestState = TestState.IdleState;
        this.SendEvent(new OpenFastPassToolEvent { isShow = false });
        this.SendEvent(new OpenAutoTestEvent { isShow = false });
        this.SendEvent<OpenToolEvent>();
    }
}

public class EnterFastPassCommand : AbstractCommand
{
    public ITestToolGlobalModel? GlobalModel { get; private set; }

    protected override void OnExcute()
    {
        GlobalModel = this.GetModel<ITestToolGlobalModel>()!;
        GlobalModel.TestState = TestState.FastPassState;
        this.SendEvent(new OpenFastPassToolEvent { isShow = true });
        this.SendEvent(new OpenAutoTestEvent { isShow = false });
    }
}

/// <summary>Auto-test mode always starts with the automatic player stopped.</summary>
public class EnterAutoTestingCommand : AbstractCommand
{
    protected override void OnExcute()
    {
        this.GetModel<ITestToolGlobalModel>()!.TestState = TestState.AutoTestState;
        this.SendEvent(new OpenFastPassToolEvent { isShow = false });
        this.SendEvent(new OpenAutoTestEvent { isShow = true });
        this.GetModel<IAutoTestModel>()!.IsTesting.Value = false;
    }
}

public class ShowAutoTestStopCommand : AbstractCommand
{
    public string stopReason = "";

    protected override void OnExcute()
    {
        this.GetModel<IAutoTestModel>()!.IsTesting.Value = false;
        this.SendEvent(new ShowStopReasonEvent { reason = stopReason });
    }
}
