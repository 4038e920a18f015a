using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Home;
using Rollick.Game.State;

namespace Rollick.Game.Rewards;

/// <summary>One day of the daily-reward panel: its rewards, the highlight when it is today, and the check mark once claimed.</summary>
public sealed class DailyRewardItem : Component
{
    public int dayIndex;
    public IReadOnlyList<ResourceItem> drResourceItems = [];
    public Image? imgBackground;
    public Text? txtDayIndex;
    public GameObject? imgClaimCheckmark;
    public Microsoft.Xna.Framework.Color selectedBackground = new(255, 214, 90);
    public Microsoft.Xna.Framework.Color normalBackground = new(255, 245, 225);

    protected override void OnEnable()
    {
        if (txtDayIndex is not null) txtDayIndex.Value = "DAY " + (dayIndex + 1);
        var current = GameData.CurrentDailyRewardDayIndex;
        var last = GameData.LastDailyRewardDayIndex;
        if (imgBackground is not null) imgBackground.Color = current == dayIndex ? selectedBackground : normalBackground;
        imgClaimCheckmark?.SetActive(DailyRewardRules.IsChecked(dayIndex, current, last));
    }

    /// <summary>Grants this day's rewards, amounts times <paramref name="factor"/>, and shows them.</summary>
    public void Claim(int factor)
    {
        var granted = DailyRewardRules.Claim(dayIndex, drResourceItems, factor);
        UIClaimResourcePanel.Setup(granted)?.Show();
    }
}
