using Framework;
using Galley.Game;
using MyFramework;

namespace GalleyTestTool;

/// <summary>
/// The automatic player in the level scene: the kitchen bot, switched by the test tool's <c>IsTesting</c> and paced
/// by its <c>OperationTimeIndex</c>. Without debug mode it never plays.
/// </summary>
public class GameSceneViewController : KitchenBot, IController
{
    public IAutoTestModel? autoTestModel;

    public IArchitecture GetArchitecture() => GalleyToolApp.Interface;

    protected override void Start()
    {
        base.Start();
        isTesting = false;
        if (!DebugMgr.isDebugMode) return;
        autoTestModel = this.GetModel<IAutoTestModel>()!;
        isTesting = autoTestModel.IsTesting.Value;
        OperationTimeIndex = autoTestModel.OperationTimeIndex.Value;
        autoTestModel.IsTesting.RegisterOnValueChanged(on => isTesting = on).UnRegisterWhenObjectDestroyed(gameObject);
        autoTestModel.OperationTimeIndex.RegisterOnValueChanged(i => OperationTimeIndex = i).UnRegisterWhenObjectDestroyed(gameObject);
    }

    protected override void Update()
    {
        var before = Steps;
        base.Update();
        if (Steps != before) AutoTestActivity.Stepped();
    }
}
