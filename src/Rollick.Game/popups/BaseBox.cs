using Rollick.Engine.Core;
using Rollick.Engine.Routines;
using Rollick.Engine.Tweens;
using Rollick.Engine.UI;
using Rollick.Game.Foundation;

namespace Rollick.Game.Popups;

/// <summary>
/// Base of every popup and panel. A box is opened by activating its object (<see cref="Show"/>)
/// and closed by deactivating it (<see cref="Close"/>); the activation hook pushes it on the
/// popup stack, orders its drawing and plays the pop-in, the deactivation hook fires the one-shot
/// <see cref="OnCloseBox"/>. Templates are built inactive, so a box's hooks first run when shown.
/// </summary>
public abstract class BaseBox : EnhancedComponent
{
    public const float POP_IN_SECONDS = 0.5f;

    public Transform? mainPanel;
    public Transform? contentPanel;
    public bool isNotStack;
    public bool isPopup = true;
    public bool isAnim = true;
    public Canvas? popupCanvas;
    public CanvasGroup? canvasGroupPanel;
    public bool isBoxSave;
    public string iDPopup = "";
    public Action? OnCloseBox;
    public Action<int>? OnChangeLayer;
    public Action? actionOpenSaveBox;

    /// <summary>Whether the box's object is open.</summary>
    public bool IsOpen => GameObject.ActiveInHierarchy && !IsDestroyed;

    // Runs once, at the first showing: every child of the template is attached by now.
    protected override void OnCreated()
    {
        popupCanvas = GetComponent<Canvas>();
        if (popupCanvas is not null && isPopup) popupCanvas.SortingLayer = "Popup";
        OnAwake();
    }

    protected virtual void OnAwake() { }

    // Runs each time the box opens, the first time right after OnCreated.
    protected override void OnEnable()
    {
        if (!isNotStack) BoxController.Instance.AddNewBackObj(this);
        SetIDPopup();
        DoAppear();
        OnStart();
    }

    // Runs each time the box closes. When its scene is being torn down the box is destroyed too:
    // then it only leaves the stack, and no close callback starts a flow in a dying scene.
    protected override void OnDisable()
    {
        if (BoxController.HasInstance) BoxController.Instance.Forget(this);
        if (IsDestroyed || GameObject.IsDestroyed) return;
        if (OnCloseBox is { } onClose)
        {
            OnCloseBox = null;
            onClose();
        }
        if (BoxController.HasInstance) BoxController.Instance.actionOnClosedOneBox?.Invoke();
    }

    /// <summary>
    /// Names the box after its class. Popups keep the "Popup" sorting layer they were given when
    /// created, so that every popup draws above every screen whatever order a screen uses.
    /// </summary>
    public virtual void SetIDPopup() => iDPopup = GetType().Name;

    public string GetIDPopup() => iDPopup;

    public virtual T SetupBase<T>(bool isSaveBox = false, Action? actionOpenBoxSave = null) where T : BaseBox
    {
        InitBoxSave(isSaveBox, actionOpenBoxSave);
        return (T)this;
    }

    public void InitBoxSave(bool isBoxSave, Action? action)
    {
        this.isBoxSave = isBoxSave;
        actionOpenSaveBox = action;
    }

    /// <summary>The pop-in: the main panel grows from nothing on real time, so it plays while the game is stopped.</summary>
    protected virtual void DoAppear()
    {
        if (!isAnim || mainPanel is null) return;
        mainPanel.KillTweens();
        mainPanel.LocalScale = Microsoft.Xna.Framework.Vector2.Zero;
        mainPanel.ScaleTo(1f, POP_IN_SECONDS).Ease(Ease.OutBack).RealTime();
    }

    /// <summary>Runs after the pop-in has started; popups start their countdowns here.</summary>
    protected virtual void OnStart() { }

    public virtual void Show()
    {
        if (GameObject.ActiveSelf) return;
        GameObject.SetActive(true);
    }

    public virtual void SaveBox()
    {
        if (isBoxSave && actionOpenSaveBox is not null) BoxController.Instance.AddBoxSave(iDPopup, actionOpenSaveBox);
    }

    public virtual void RemoveSaveBox() => BoxController.Instance.RemoveBoxSave(iDPopup);

    /// <summary>Closes the box: it leaves the stack, then its object is deactivated.</summary>
    public virtual void Close()
    {
        if (!isNotStack && BoxController.HasInstance) BoxController.Instance.Remove(this);
        DoClose();
    }

    public virtual void DoClose() => GameObject.SetActive(false);

    /// <summary>
    /// The back key, with this box on top. A plain box closes; a dialog of the level flow overrides
    /// this with its own way out (its "no thanks", "continue" or "close"), so the run always goes on.
    /// </summary>
    public virtual void OnBackKey() => Close();

    /// <summary>Closes at the end of the current frame (from a click that other listeners still handle).</summary>
    public void DelayClose()
    {
        if (IsActiveAndEnabled) StartRoutine(CloseAtEndOfFrame());
    }

    public virtual bool IsActive() => true;

    /// <summary>Puts a popup with a canvas at the next drawing order; a full-screen panel moves to the front of its siblings.</summary>
    public void ChangeLayerHandle(ref int index)
    {
        if (isPopup)
        {
            if (popupCanvas is null) return;
            popupCanvas.SortingOrder = BoxController.BASE_INDEX_LAYER + index;
            OnChangeLayer?.Invoke(SortingLayerId(popupCanvas.SortingLayer));
            index++;
            return;
        }
        if (contentPanel is not null) Transform.SetAsLastSibling();
    }

    private static int SortingLayerId(string layer) => Engine.Drawing.SortingLayers.IndexOf(layer);

    private IEnumerator<object?> CloseAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Close();
    }
}
