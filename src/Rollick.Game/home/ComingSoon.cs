/*
 * Builds the end-of-content popup in code and, whenever it is enabled, picks which of its two
 * exits to show from the active scene; callers use Setup, then Show.
 */
using Microsoft.Xna.Framework;
using Rollick.Engine.Core;
using Rollick.Game.Foundation;
using Rollick.Game.Popups;

namespace Rollick.Game.Home;

/// <summary>All levels done. In the gameplay scene it offers the map; on the map only a close button.</summary>
public sealed class ComingSoon : BaseBox
{
    public static ComingSoon? instance;

    /// <summary>
    /// Filled in by BuildTemplate; OnEnable uses both buttons without a null check, so they must be
    /// set before the box is enabled.
    /// </summary>
    public GameObject btnClose = null!;
    public GameObject btnMap = null!;

    public static ComingSoon? Setup() => instance = BoxController.Load(instance, Constants.AssetPaths.COMING_SOON);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Checked on each enable, not at build time, because the scene may have changed; the
        // opposite flags leave exactly one button active.
        var inGameplay = Runtime.Scenes.Active.BuildIndex == Constants.SCENE.SCENE_GAMEPLAY;
        btnClose.SetActive(!inGameplay);
        btnMap.SetActive(inGameplay);
    }

    public void BackMap()
    {
        Runtime.Scenes.Load(Constants.SCENE.SCENE_HOME);
        Close();
    }

    public static GameObject BuildTemplate()
    {
        var root = PopupKit.Root("ComingSoon");
        var box = root.AddComponent<ComingSoon>();
        var panel = PopupKit.Panel(root, new Vector2(980, 640));
        box.mainPanel = panel;
        PopupKit.Ribbon(panel, "Coming Soon");
        PopupKit.Icon(panel, "Star", "icon/star", new Vector2(0, -110), 170);
        PopupKit.Label(panel, "Message", "You rolled through every level!\nNew worlds are on their way.", 46, new Vector2(0, 50), new Vector2(860, 150));
        // Keeps the button's GameObject, not the component, so OnEnable can switch the whole
        // button off.
        box.btnClose = PopupKit.CloseButton(panel, "CloseClick", box.Close).GameObject;
        box.btnMap = PopupKit.PrimaryButton(panel, "BackMap", "Map", new Vector2(0, 220), box.BackMap).GameObject;
        return root;
    }
}
