using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;
using Rollick.Game.State;

namespace Rollick.Game.Home;

/// <summary>
/// The one screen that shows what the player has just received. Callers grant first
/// (<see cref="GameData.ClaimResourceItems(ResourceItem[])"/>) and then show this panel with the
/// same items; it only displays. It draws above the other popups.
/// </summary>
public sealed partial class UIClaimResourcePanel : BaseBox
{
    public const int SORTING_ORDER = 30;

    public static UIClaimResourcePanel? instance;

    public Transform? horizontalClaimItems;
    public string greetingSound = Constants.Audio.SOUND_GIFT_GREETING;
    public readonly List<UIClaimResourceItem> resourceItemObjects = new();

    public static UIClaimResourcePanel? Setup(params ResourceItem[] items) => Setup((IReadOnlyList<ResourceItem>)items);

    public static UIClaimResourcePanel? Setup(IReadOnlyList<ResourceItem> items)
    {
        instance = BoxController.Load(instance, Constants.AssetPaths.CLAIM_RESOURCE_BOX);
        instance?.Fill(items);
        return instance;
    }

    private void Fill(IReadOnlyList<ResourceItem> items)
    {
        foreach (var view in resourceItemObjects) view.GameObject.Destroy();
        resourceItemObjects.Clear();
        if (horizontalClaimItems is null) return;
        const float SLOT = 300;
        var x0 = -(items.Count - 1) * SLOT / 2;
        for (var i = 0; i < items.Count; i++)
        {
            var view = UIClaimResourceItem.Create(horizontalClaimItems, new Vector2(x0 + i * SLOT, 0));
            view.AssignClaimResourceItem(items[i]);
            resourceItemObjects.Add(view);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Runtime.Audio.PlaySound(greetingSound);
    }

    /// <summary>The panel draws above every other popup, whatever the stack gives it.</summary>
    public override void SetIDPopup()
    {
        base.SetIDPopup();
        if (popupCanvas is not null) popupCanvas.SortingOrder = SORTING_ORDER;
    }

    /// <summary>Builds the panel's template ("Box/PanelClaimResource").</summary>
    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root("PanelClaimResource");
        var box = root.AddComponent<UIClaimResourcePanel>();
        var panel = PopupKit.Panel(root, new Vector2(1100, 640));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "YOU GOT");
        box.horizontalClaimItems = PopupKit.Group(panel, "Items", new Vector2(0, -20), new Vector2(1000, 300));
        PopupKit.PrimaryButton(panel, "ClaimClick", "CLAIM", new Vector2(0, 220), box.Close, new Vector2(420, 140));
        return root;
    }
}
