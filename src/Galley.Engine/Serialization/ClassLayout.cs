namespace Galley.Engine.Serialization;

/// <summary>
/// The member description of a class record (name, member names, member types, library), encoded
/// once per codec so that writing a record copies bytes instead of rebuilding them.
/// </summary>
internal sealed class ClassLayout
{
    private ClassLayout(bool isSystemClass, byte[] description)
    {
        IsSystemClass = isSystemClass;
        Description = description;
    }

    public bool IsSystemClass { get; }

    /// <summary>Everything of the record after its object id.</summary>
    public byte[] Description { get; }

    public static ClassLayout Create(string name, bool isSystemClass, IReadOnlyList<(string Name, Codec Codec)> members)
    {
        using var buffer = new NrbfBuffer();
        buffer.WriteString(name);
        buffer.WriteInt32(members.Count);
        foreach (var member in members)
        {
            buffer.WriteString(member.Name);
        }

        foreach (var member in members)
        {
            buffer.WriteByte((byte)member.Codec.MemberType);
        }

        foreach (var member in members)
        {
            member.Codec.WriteTypeInfo(buffer);
        }

        if (!isSystemClass)
        {
            buffer.WriteInt32(NrbfWriter.LibraryId);
        }

        return new ClassLayout(isSystemClass, buffer.ToArray());
    }
}
