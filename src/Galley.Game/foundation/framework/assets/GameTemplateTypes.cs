using Galley.Engine.Assets;

namespace Galley.Game;

/// <summary>
/// The game's components that templates may name. Each subsystem adds its types to this table; a template
/// naming a type that is not here fails to load with the file, node and type in the message.
/// </summary>
public static class GameTemplateTypes
{
    static readonly Type[] Types =
    [
        typeof(Character), typeof(CustomerMgr), typeof(CustomerFood), typeof(CharacterFigure),
        // shared popups, tutorial overlay and widgets
        typeof(RewardPopup), typeof(MyFramework.Guide.GuidePopup), typeof(MyFramework.Guide.EventPermeate),
        typeof(MyFramework.Guide.FingerMask), typeof(RollPulse), typeof(MyClickEvent), typeof(PointerClickEvent),
        typeof(WaveButton), typeof(ButtonAnim), typeof(ClickAudio), typeof(TipMask), typeof(AdTipButton), typeof(MySlider),
        typeof(ScrollEventHandler), typeof(AlphaWave), typeof(SelfRotata), typeof(ElementAdapt), typeof(ImgAlpha),
        typeof(MaterialLoader), typeof(TargetBar), typeof(ActiveEvent), typeof(LogoHide), typeof(Test), typeof(CloudMove),
        typeof(LookTest), typeof(MyFramework.LocalText), typeof(MyFramework.LocalImage),
        .. KitchenTemplateTypes.Types,
        // the level's popups
        typeof(WinPopup),
        // start and loading screens
        typeof(GameEntry), typeof(StartPanel), typeof(LoadingPanel), typeof(PlaceholderPanel), typeof(PopupBase),
    ];

    public static void RegisterAll()
    {
        TemplateTypes.Register(Types);
        PopupArt.Register();
    }
}
