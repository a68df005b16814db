using Galley.Engine.Assets;
using MyFramework;
using MyFramework.Guide;

namespace Galley.Game;

/// <summary>The framework, the saves and the shared screens and popups: what every other subsystem stands on.</summary>
public static class FoundationModule
{
    /// <summary>The foundation's components that templates may name.</summary>
    public static readonly Type[] TemplateTypes =
    [
        // shared popups, tutorial overlay and widgets
        typeof(RewardPopup), typeof(GuidePopup), typeof(EventPermeate), typeof(FingerMask), typeof(RollPulse),
        typeof(MyClickEvent), typeof(PointerClickEvent), typeof(WaveButton), typeof(ButtonAnim), typeof(ClickAudio),
        typeof(TipMask), typeof(AdTipButton), typeof(MySlider), typeof(ScrollEventHandler), typeof(AlphaWave),
        typeof(SelfRotata), typeof(ElementAdapt), typeof(ImgAlpha), typeof(MaterialLoader), typeof(TargetBar), typeof(DropDown),
        typeof(ActiveEvent), typeof(LogoHide), typeof(Test), typeof(CloudMove), typeof(LookTest),
        typeof(LocalText), typeof(LocalImage),
        // start and loading screens
        typeof(GameEntry), typeof(StartPanel), typeof(LoadingPanel), typeof(PlaceholderPanel), typeof(PopupBase),
    ];

    public static void Install(GameWorld world)
    {
        world.AddTemplateTypes(TemplateTypes);
        AssetTypes.DataReader = GameAssets.ReadDesignerData;
        PopupArt.Register();
        GameScenes.RegisterAll();
    }
}
