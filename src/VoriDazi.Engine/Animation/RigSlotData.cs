namespace VoriDazi.Engine;

/// <summary>
/// A slot of a rig's description: a named place the painter draws one of a fixed set of
/// attachments on (a hat, glasses, clothes), or nothing. Slots are kept in draw order,
/// back to front; <see cref="index"/> is the position in that order.
/// </summary>
public sealed class RigSlotData
{
    private readonly HashSet<string> _lookup;

    internal RigSlotData(string name, int index, string? setupAttachment, IReadOnlyList<string> attachments)
    {
        this.name = name;
        this.index = index;
        this.setupAttachment = setupAttachment;
        this.attachments = attachments;
        _lookup = new HashSet<string>(attachments, StringComparer.Ordinal);
    }

    public string name { get; }

    /// <summary>Place in the draw order (0 is drawn first, at the back).</summary>
    public int index { get; }

    /// <summary>The attachment the slot holds in the setup pose (null: empty).</summary>
    public string? setupAttachment { get; }

    /// <summary>Every attachment name the slot may hold.</summary>
    public IReadOnlyList<string> attachments { get; }

    public bool HasAttachment(string attachmentName) => _lookup.Contains(attachmentName);

    public override string ToString() => $"Slot({name})";
}
