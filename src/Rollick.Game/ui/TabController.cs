/*
 * Switches between tabs by swapping button pictures and showing or hiding detail views. OnCreated
 * wires the clicks and Start makes the first selection; both go through SelectTab, which ignores
 * an index that is out of range or already selected and leaves the drawing to Draw. Missing
 * buttons, images, pictures or views are skipped.
 */
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Ui;

/// <summary>A tab bar: each tab's button selects it, and only the selected tab's detail view shows.</summary>
public sealed class TabController : EnhancedComponent
{
    public sealed class TabItem
    {
        public Button? btnTab;
        public GameObject? detailView;
    }

    public TabItem[] tabs = [];
    public string[] sprTabNormal = [];
    public string[] sprTabSelected = [];
    public int defaultTabIndex;
    public int selectedTabIndex = -1;

    // Runs once the template is attached: every tab button selects its own index.
    protected override void OnCreated()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            // The lambdas would otherwise share one i, and every click would pass tabs.Length.
            var index = i;
            if (tabs[i].btnTab is { } b) b.Clicked += () => SelectTab(index);
        }
    }

    protected override void Start() => SelectTab(defaultTabIndex);

    public void SelectTab(int tabIndex)
    {
        if (tabIndex == selectedTabIndex || tabIndex < 0 || tabIndex >= tabs.Length) return;
        // Before the first selection every tab is drawn; later, going from 0 to 2 redraws just
        // those two.
        if (selectedTabIndex < 0)
        {
            for (var k = 0; k < tabs.Length; k++) Draw(k, k == tabIndex);
        }
        else
        {
            Draw(selectedTabIndex, false);
            Draw(tabIndex, true);
        }
        selectedTabIndex = tabIndex;
    }

    private void Draw(int k, bool selected)
    {
        var pictures = selected ? sprTabSelected : sprTabNormal;
        var image = tabs[k].btnTab?.GetComponent<Image>();
        if (image is not null && k < pictures.Length) image.Picture = pictures[k];
        tabs[k].detailView?.SetActive(selected);
    }
}
