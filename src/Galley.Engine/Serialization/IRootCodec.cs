using System.Formats.Nrbf;

namespace Galley.Engine.Serialization;

/// <summary>A record class that can be the root of a save file.</summary>
internal interface IRootCodec
{
    Type RootType { get; }

    object ReadRoot(ClassRecord record, ReadContext context);

    void WriteRoot(NrbfWriter writer, object root);
}
