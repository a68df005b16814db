namespace Galley.Engine.Input;

/// <summary>What a text field accepts.</summary>
public enum ContentType
{
    /// <summary>Any character except line breaks.</summary>
    Standard,
    /// <summary>Digits, with one leading minus sign.</summary>
    IntegerNumber,
    /// <summary>Digits and one decimal point, with one leading minus sign.</summary>
    DecimalNumber,
}
