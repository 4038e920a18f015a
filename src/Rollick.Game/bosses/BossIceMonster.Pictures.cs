using Rollick.Engine.Drawing;
using Rollick.Game.Enemies;

namespace Rollick.Game.Bosses;

// The snowmen, their bursts and the candy's come in mid-fight, made from templates the level's
// load never drew: their pictures are named here so the level's start builds them, not a frame
// of the fight.
public sealed partial class BossIceMonster : IPictureSet
{
    public void NamePictures(ICollection<string> names) =>
        BossParts.NameSummoned(Runtime, EnemyLooks.SNOWMAN, IceTemplates.SNOWMAN_SKIN, IceTemplates.SNOWMAN_REMAINS, names);
}
