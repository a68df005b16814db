namespace Galley.Engine.Platform;

/// <summary>
/// The device's display language, as the game tells languages apart. Only the languages the game
/// serves or must recognise are named; every other language is <see cref="Other"/>.
/// </summary>
public enum SystemLanguage
{
    Other = 0,
    English = 10,
    Japanese = 22,
    Korean = 23,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
