using Galley.Engine.Core;

namespace Galley.Engine.UI.Look;

/// <summary>
/// How one generated nine-slice box looks, in layout units: corner radius, a vertical gradient, a border, a gloss
/// band, a solid lip under buttons and a soft drop shadow. A disc is a square box whose radius is half its side (badges, round buttons, radial timers). Textures are drawn at twice the layout resolution.
/// </summary>
public sealed record LookStyle(
    string Name,
    float Radius,
    Color Top,
    Color Bottom,
    Color Border,
    float BorderWidth = 0f,
    Color? Shadow = null,
    float ShadowOffset = 0f,
    float ShadowBlur = 0f,
    float Gloss = 0f,
    Color? Lip = null,
    float LipHeight = 0f,
    Color? InnerLine = null,
    bool Disc = false);
