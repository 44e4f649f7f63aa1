namespace Chimerush.Game;

/// <summary>
/// The hidden gate to the developer panel: four invisible buttons side by side. Pressed in the order of <see cref="steps"/>, ten
/// presses in all, they show the panel's object, while the configuration allows it; any other press hides it again.
/// </summary>
public sealed class Cheat : Row
{
    /// <summary>The sequence, by button from the left, counting from 0. It is told in the architecture notes.</summary>
    public static readonly int[] Sequence = [0, 0, 3, 3, 1, 2, 1, 2, 0, 3];

    private readonly Button[] buttons = new Button[4];

    public Cheat() : base(0)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i] = Clickable(Spacer(), null).Named($"gate-{i + 1}").Sized(height: Space.ControlHeight).Growing();
            button.Clicked = () => OnCheatButtonPressed(button);
            Add(button);
        }

        steps = [.. Sequence.Select(index => buttons[index])];
        (Height, Anchor) = (Space.ControlHeight, Platform.Anchor.Middle);
    }

    /// <summary>Presses matched so far.</summary>
    public int step { get; private set; }

    public Button[] steps { get; }

    public void OnCheatButtonPressed(Button button)
    {
        if (step >= steps.Length || button != steps[step] || !GameManager.Instance.GameConfigs.cheatEnabled)
        {
            step = button == steps[0] ? 1 : 0;
            SceneManager.Instance.HideGmCommand();
            return;
        }

        if (++step == steps.Length)
            SceneManager.Instance.ShowGmCommand();
    }

    protected override void OnEnable() => step = 0;
}
