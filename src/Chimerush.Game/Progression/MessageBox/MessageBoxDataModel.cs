/*
 * Carries the text, captions and callbacks of a message box from its caller to
 * MessageBoxController, which shows a button according to its caption.
 */
namespace Chimerush.Game;

public enum PopUpStyle
{
    NONE = 0,
    YES_NO = 1,
    OK = 2,
}

/// <summary>The opening data of <see cref="Scenes.MessageBoxPopup"/>. A button with an empty caption is not shown.</summary>
public sealed class MessageBoxDataModel
{
    public Text message;
    public Text messageYes;
    public Action? OnYesButtonClicked;
    public Text messageNo;
    public Action? OnNoButtonClicked;
    public PopUpStyle style = PopUpStyle.OK;

    public MessageBoxDataModel() { }

    public MessageBoxDataModel(Text message, Action? onOk) : this(message, Text.Of("pu_rewardloadfailed_btn_ok"), onOk) { }

    /// <summary>
    /// A single button takes the yes slot; messageNo stays unset. The constructor with two answers
    /// builds on this one and adds the no slot.
    /// </summary>
    public MessageBoxDataModel(Text message, Text ok, Action? onOk) => (this.message, messageYes, OnYesButtonClicked) = (message, ok, onOk);

    public MessageBoxDataModel(Text message, Text yes, Action? onYes, Text no, Action? onNo) : this(message, yes, onYes) =>
        (messageNo, OnNoButtonClicked, style) = (no, onNo, PopUpStyle.YES_NO);
}
