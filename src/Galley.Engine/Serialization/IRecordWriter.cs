namespace Galley.Engine.Serialization;

/// <summary>A codec whose values are top-level records reached by reference.</summary>
internal interface IRecordWriter
{
    void WriteRecord(NrbfWriter writer, object value, int id);
}
