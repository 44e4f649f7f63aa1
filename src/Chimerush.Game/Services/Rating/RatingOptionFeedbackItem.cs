/*
 * Builds one feedback row from a toggle and a label, and reports ticks through a single callback
 * that its owner sets.
 */
namespace Chimerush.Game;

/// <summary>One thing the player may tell of a low rating: a check box with its label, and for "other" a text field.</summary>
public sealed class RatingOptionFeedbackItem : Row
{
    private readonly Toggle toggle;
    private readonly Label lbOption;
    private readonly TextInput? inputText;

    public RatingOptionFeedbackItem(string key, bool withInput = false) : base(Space.Medium, [])
    {
        toggle = Add(Toggle(_ => OnCheckedValueChanged?.Invoke()).Named("option-" + key));
        var text = Add(Column(gap: Space.Tiny, lbOption = Label(Text.Of(key), Style.Body with { MaxLines = 2 })).Growing());
        if (withInput)
        {
            inputText = text.Add(new TextInput(Text.Of("pu_rate_option_other_hint")).Named("option-text"));
            inputText.Changed = _ =>
            {
                // Text typed into an unticked row ticks it and notifies the owner; further typing
                // finds the toggle on and does nothing. Clearing the text leaves the tick.
                if (!toggle.IsOn && inputText.Value.Length > 0)
                {
                    toggle.IsOn = true;
                    OnCheckedValueChanged?.Invoke();
                }
            };
        }
    }

    public Action? OnCheckedValueChanged { get; set; }

    public void UnCheckToggle() => toggle.IsOn = false;

    public bool IsChecked() => toggle.IsOn;

    /// <summary>
    /// Where a field exists its text is returned, even when empty; rows without one return their
    /// label.
    /// </summary>
    public string GetComment() => inputText?.Value ?? lbOption.Text.ToString();

    public void SetTextOption(string key) => lbOption.Text = Text.Of(key);

    protected override void OnEnable() => UnCheckToggle();
}
