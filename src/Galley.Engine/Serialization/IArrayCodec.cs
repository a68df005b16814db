namespace Galley.Engine.Serialization;

/// <summary>Marks the codecs of array types.</summary>
internal interface IArrayCodec
{
}
