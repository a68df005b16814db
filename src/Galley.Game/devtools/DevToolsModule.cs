using GalleyTestTool;
using MyFramework;

namespace Galley.Game;

/// <summary>The developer tools: they exist only once debug mode is switched on.</summary>
public static class DevToolsModule
{
    /// <summary>The developer tools' components that templates may name.</summary>
    public static readonly Type[] TemplateTypes =
    [
        typeof(LoadVersionTest), typeof(SkeletonLoadTest), typeof(Framework.UnRegisterOnDestroyTrigger),
        typeof(TestToolViewController), typeof(FastPassViewController), typeof(AutoTestViewController),
        typeof(TipViewController), typeof(BugDetectViewController),
        typeof(StartSceneViewController), typeof(MainSceneViewController), typeof(LevelPopupViewController),
        typeof(GuideViewController), typeof(PopupViewController), typeof(GameSceneViewController),
        typeof(DebugMenu), typeof(InfoText), typeof(DebugCoinsPage), typeof(AccountEditor),
        typeof(FoodMechineEditor), typeof(DebugListItem), typeof(ConfigEdit), typeof(LevelFoodEdit), typeof(FoodEditItem),
        typeof(LevelDebug), typeof(QuitPopup),
    ];

    public static void Install(GameWorld world)
    {
        world.AddTemplateTypes(TemplateTypes);
        DebugCoinsInfo.ListenToKitchen();
        DebugMgr.Switched.Set(on =>
        {
            if (!on) return;
            TestToolCanvas.Create();
            // Capture starts with debug mode, not a frame later when the panel starts.
            GalleyToolApp.Interface.GetSystem<IGlobalLogCheckSystem>()?.RegisterLog();
        });
    }
}
