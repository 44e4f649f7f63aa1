namespace Chimerush.Game;

/// <param name="OnYesButtonClicked">Gets the typed text.</param>
public sealed record DialogInputDataModel(
    Text message, Text messageYes, Action<string>? OnYesButtonClicked, Text messageNo, Action? OnNoButtonClicked);

/// <summary>Asks for a line of text. Its two buttons only call back; closing it is up to the callbacks.</summary>
public sealed class DialogInput : SceneController
{
    private readonly Label lbtitle;
    private readonly TextInput input;
    private readonly TextButton yesBtn, noBtn;
    private DialogInputDataModel? mess;

    public DialogInput()
    {
        lbtitle = Add(new PopupPanel("", CloseSelf,
            input = new TextInput("") { Submitted = _ => OnYesClick() }.Named("input"),
            yesBtn = Button("", OnYesClick, Style.Primary).Named("yes"),
            noBtn = Button("", OnNoClick).Named("no"))).Heading!;
    }

    public override void OnSet(object? data)
    {
        mess = data as DialogInputDataModel;
        lbtitle.Text = mess?.message ?? "";
        yesBtn.Caption.Text = mess?.messageYes ?? Text.Of("ok");
        noBtn.Caption.Text = mess?.messageNo ?? Text.Of("cancel");
        input.Value = "";
    }

    public override void OnShow() => input.Focus();

    public void OnYesClick() => mess?.OnYesButtonClicked?.Invoke(input.Value);

    public void OnNoClick() => mess?.OnNoButtonClicked?.Invoke();
}
