namespace Rollick.Engine.Storage;

/// <summary>
/// The writes of one or more frames: the last value of each key written (null for a deleted key)
/// and whether everything was deleted first. Batches are reused, so steady play makes none.
/// </summary>
internal sealed class StoreBatch
{
    // Room for a level end's keys from the start: a batch that grows in play allocates in that frame.
    public Dictionary<string, StoredValue?> Changes { get; } = new(64, StringComparer.Ordinal);
    public bool DeleteAll { get; set; }
    public bool IsEmpty => !DeleteAll && Changes.Count == 0;

    public void Clear()
    {
        Changes.Clear();
        DeleteAll = false;
    }

    /// <summary>Lays a later batch over this one: the later value of a key wins, and a later delete-all wipes what came before.</summary>
    public void Absorb(StoreBatch later)
    {
        if (later.DeleteAll)
        {
            Changes.Clear();
            DeleteAll = true;
        }
        foreach (var (key, value) in later.Changes) Changes[key] = value;
    }
}
