using Rollick.Engine.Core;

namespace Rollick.Engine.UI;

/// <summary>
/// Makes the button on the same object an on-screen control: while it is held down, its
/// operation (one the game added to the bindings) is held in the input layer, exactly as its key would be,
/// from the next frame on.
/// </summary>
public sealed class OperationButton : Component
{
    private Button? button;
    private Action<ISet<string>>? sample;

    internal override bool ReceivesFrameHooks => false;

    public string Operation { get; set; } = "";

    protected internal override void OnEnable()
    {
        button = GetComponent<Button>();
        sample ??= held =>
        {
            if (button is { IsPressed: true }) held.Add(Operation);
        };
        Runtime.Input.Sample += sample;
    }

    protected internal override void OnDisable()
    {
        if (sample is not null) Runtime.Input.Sample -= sample;
    }
}
