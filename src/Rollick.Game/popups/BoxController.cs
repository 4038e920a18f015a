using Rollick.Engine.Diagnostics;
using Rollick.Engine.Scenes;
using Rollick.Game.Foundation;

namespace Rollick.Game.Popups;

/// <summary>
/// The popup stack. It lives for the whole process (its object survives scene loads), keeps the
/// open boxes newest on top, gives each popup's canvas the drawing order 20, 21, 22 ... from the
/// bottom up, hands the back key (Escape, pad B or Back) to the top box (which closes, or takes its
/// own way out) and, with nothing open,
/// hands the back key to the scene's <see cref="BaseScene"/>. A load empties the stack: the old
/// scene's boxes are destroyed with it.
/// </summary>
public sealed partial class BoxController : Singleton<BoxController>
{
    public const int BASE_INDEX_LAYER = 20;

    private readonly List<BaseBox> boxStack = new();
    private readonly Dictionary<string, Action> lstActionSaveBox = new();
    private readonly List<string> saveBoxOrder = new();
    private Engine.Runtime? boundRuntime;
    private BaseBox? pauseBox;

    public BaseScene? currentScene;
    public bool isLoadingShow;
    public bool isLockEscape;
    public Action? actionStackEmty;
    public Action? actionOnClosedOneBox;

    /// <summary>The open boxes, bottom first.</summary>
    public IReadOnlyList<BaseBox> Stack => boxStack;

    /// <summary>The box on top, or null.</summary>
    public BaseBox? Top => boxStack.Count == 0 ? null : boxStack[^1];

    // Runs once on the instance that won the slot: it listens to the keys and to scene loads.
    protected override void OnAwake()
    {
        boundRuntime = Runtime;
        Runtime.Input.BackPressed += ProcessBackBtn;
        Runtime.Input.PausePressed += ProcessPauseBtn;
        Runtime.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (boundRuntime is not null)
        {
            boundRuntime.Input.BackPressed -= ProcessBackBtn;
            boundRuntime.Input.PausePressed -= ProcessPauseBtn;
            boundRuntime.Scenes.Loaded -= OnSceneLoaded;
        }
        base.OnDestroy();
    }

    public void AddNewBackObj(BaseBox box)
    {
        if (boxStack.Contains(box)) return;
        boxStack.Add(box);
        SettingOderLayerPopup();
    }

    /// <summary>
    /// Pops <paramref name="box"/>: closing a box takes that box off the stack, wherever it is,
    /// and closing one that is not on it (closed already) leaves the others alone.
    /// </summary>
    public void Remove(BaseBox box)
    {
        if (!boxStack.Remove(box)) return;
        if (boxStack.Count == 0) actionStackEmty?.Invoke();
        SettingOderLayerPopup();
    }

    /// <summary>Pops the top box.</summary>
    public void Remove()
    {
        if (boxStack.Count > 0) Remove(boxStack[^1]);
    }

    /// <summary>A box that went inactive without <see cref="BaseBox.Close"/> (its object was switched off or destroyed).</summary>
    internal void Forget(BaseBox box) => Remove(box);

    public bool IsShowingPopup()
    {
        foreach (var b in boxStack)
            if (b.isPopup) return true;
        return false;
    }

    public bool IsEmptyStackBox() => boxStack.Count == 0;

    /// <summary>Whether a box of this class is open on the stack.</summary>
    public bool IsOpen(string id)
    {
        foreach (var b in boxStack)
            if (b.iDPopup == id) return true;
        return false;
    }

    public void ProcessBackBtn()
    {
        if (isLoadingShow || isLockEscape) return;
        if (boxStack.Count > 0)
        {
            boxStack[^1].OnBackKey();
            return;
        }
        if (!OpenBoxSave()) OnPressEscapeStackEmpty();
    }

    // The pause key toggles: a second press closes the box the first one opened, if it is still on top.
    private void ProcessPauseBtn()
    {
        if (isLoadingShow || isLockEscape) return;
        if (boxStack.Count > 0)
        {
            if (pauseBox is not null && Top == pauseBox) pauseBox.Close();
            return;
        }
        FindScene()?.OnPauseWhenStackBoxEmpty();
        pauseBox = Top;
    }

    public void OnPressEscapeStackEmpty() => FindScene()?.OnEscapeWhenStackBoxEmpty();

    public void AddBoxSave(string id, Action action)
    {
        if (lstActionSaveBox.ContainsKey(id)) return;
        lstActionSaveBox[id] = action;
        saveBoxOrder.Add(id);
    }

    public void RemoveBoxSave(string id)
    {
        if (lstActionSaveBox.Remove(id)) saveBoxOrder.Remove(id);
    }

    /// <summary>Calls every saved reopen action in table order; true when any ran.</summary>
    public bool OpenBoxSave()
    {
        var any = false;
        for (var i = 0; i < saveBoxOrder.Count; i++)
        {
            if (!lstActionSaveBox.TryGetValue(saveBoxOrder[i], out var action)) continue;
            action();
            any = true;
        }
        return any;
    }

    private void SettingOderLayerPopup()
    {
        var index = 0;
        for (var i = 0; i < boxStack.Count; i++) boxStack[i].ChangeLayerHandle(ref index);
    }

    private BaseScene? FindScene()
    {
        if (currentScene is { IsDestroyed: false }) return currentScene;
        currentScene = Runtime.FindObjectOfType<BaseScene>();
        return currentScene;
    }

    // Runs once the new scene's objects have had their first hooks, so boxes that opened as it
    // started (the daily reward on the map) are on the stack already and stay; the old scene's go.
    private void OnSceneLoaded(Scene scene)
    {
        currentScene = null;
        FindScene();
        for (var i = boxStack.Count - 1; i >= 0; i--)
        {
            var box = boxStack[i];
            if (box.IsDestroyed || (box.Scene != scene && box.Scene != Scene)) boxStack.RemoveAt(i);
        }
        OpenBoxSave();
    }

    /// <summary>Logs the stack bottom to top (a development aid).</summary>
    public void LogStack()
    {
        foreach (var b in boxStack) Log.Info($" =============== {b.Name} ===============");
    }
}
