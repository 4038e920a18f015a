/*
 * Separates sound starts from playlist starts in the history, so TimesPlayed counts only sounds.
 */
namespace Rollick.Engine.Audio;

public enum SoundRequestKind
{
    Sound,
    Playlist,
}
