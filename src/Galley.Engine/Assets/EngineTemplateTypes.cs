using Galley.Engine.Animation;

namespace Galley.Engine.Assets;

// The engine's own components that templates may hold; every other part of the engine adds its types here.
static class EngineTemplateTypes
{
    public static void RegisterAll() => TemplateTypes.Register(
        typeof(ClipPlayer),
        typeof(ClipAnimation),
        typeof(ParticleEmitter));
}
