using Rollick.Engine.Diagnostics;

namespace Rollick.Engine.Storage;

/// <summary>
/// Watches the store at the end of each frame and tells the player, once, when progress stops
/// reaching the disk, and once when it reaches it again. Reads two flags; allocates nothing.
/// </summary>
internal sealed class SaveWatch(SettingsStore store, NoticeBoard notices)
{
    public const string NOT_SAVING = "Your progress is not being saved: the disk is full or cannot be written. The game keeps trying while you play.";
    public const string UNREADABLE = "Your saved progress could not be read from the disk. It is kept as it was, but this session will not be saved.";
    public const string SAVING_AGAIN = "Your progress is being saved again.";

    private bool told;
    private bool toldAgain;

    public void EndOfFrame()
    {
        if (!told && store.IsNotSaving)
        {
            told = true;
            notices.Post(store.SavedDataUnreadable ? UNREADABLE : NOT_SAVING);
        }
        else if (told && !toldAgain && !store.IsNotSaving)
        {
            toldAgain = true;
            notices.Post(SAVING_AGAIN);
        }
    }
}
