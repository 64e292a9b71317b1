namespace VoriDazi.Engine;

/// <summary>
/// A slot of a playing rig (<see cref="RigState.FindSlot"/>): which attachment it holds now.
/// Only attachments the slot's data lists can be set; any other name is reported once and
/// changes nothing.
/// </summary>
public sealed class RigSlot
{
    private readonly RigData _rig;

    internal RigSlot(RigData rig, RigSlotData data)
    {
        _rig = rig;
        this.data = data;
        attachmentName = data.setupAttachment;
    }

    public RigSlotData data { get; }

    public string name => data.name;

    /// <summary>Place in the draw order.</summary>
    public int index => data.index;

    /// <summary>The attachment the slot holds (null: empty).</summary>
    public string? attachmentName { get; private set; }

    public string? setupAttachmentName => data.setupAttachment;

    public IReadOnlyList<string> attachments => data.attachments;

    /// <summary>Puts an attachment on the slot (null clears it). Returns false, and reports, for a name the slot does not list.</summary>
    public bool SetAttachment(string? attachment)
    {
        if (attachment is null)
        {
            attachmentName = null;
            return true;
        }
        if (!data.HasAttachment(attachment))
        {
            _rig.ReportUnknown(RigData.UnknownAttachment, attachment, data.name);
            return false;
        }
        attachmentName = attachment;
        return true;
    }

    /// <summary>Empties the slot.</summary>
    public void ClearAttachment() => attachmentName = null;

    /// <summary>Back to the setup attachment.</summary>
    public void SetToSetupPose() => attachmentName = data.setupAttachment;

    public override string ToString() => $"RigSlot({name} = {attachmentName ?? "none"})";
}
