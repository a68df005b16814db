using Galley.Engine.Animation;
using Galley.Engine.Input;
using Galley.Engine.UI;

namespace Galley.Engine.Assets;

// The engine's own components and widget events that templates may hold; every other part of the engine adds its
// types here.
static class EngineTemplateTypes
{
    internal static readonly Type[] Components =
    [
        typeof(ClipPlayer), typeof(ClipAnimation), typeof(ParticleEmitter),
        typeof(Canvas), typeof(CanvasGroup), typeof(Image), typeof(ClipGraphic), typeof(Text), typeof(DimLayer), typeof(RectMask2D), typeof(Mask),
        typeof(Shadow), typeof(Outline), typeof(HorizontalLayoutGroup), typeof(VerticalLayoutGroup), typeof(GridLayoutGroup),
        typeof(LayoutElement), typeof(ContentSizeFitter), typeof(AdaptToScreen),
        typeof(Button), typeof(Toggle), typeof(ToggleGroup), typeof(ScrollRect), typeof(Slider), typeof(InputField), typeof(Dropdown),
    ];

    // A widget event keeps template listeners as persistent calls, which Instantiate re-points into the copy.
    public static void RegisterEvents() =>
        TemplateEvents.Register<UIEventBase>((evt, target, method, argument) => evt.AddPersistentListener(target, method, argument));
}
