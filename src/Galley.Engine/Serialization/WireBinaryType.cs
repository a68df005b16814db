namespace Galley.Engine.Serialization;

/// <summary>Kind of a member or array element in a class or array record's type info.</summary>
internal enum WireBinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}
