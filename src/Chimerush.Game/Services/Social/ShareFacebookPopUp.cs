namespace Chimerush.Game;

/// <summary>Shows the screenshot to be shared and takes the player's comment. Its opening data is the PNG.</summary>
public sealed class ShareFacebookPopUp : SceneController
{
    private readonly TextInput inputComment;
    private readonly Picture uiScreenShot;

    public ShareFacebookPopUp() => Add(new PopupPanel(Text.Of("share_title"), SendCancel,
        Stack(uiScreenShot = Picture(null)).Sized(height: 760).Filled(Palette.Night),
        inputComment = new TextInput(Text.Of("share_comment"), lines: 2).Named("share-comment"),
        Button(Text.Of("share_post"), SendUserMessageButtonClick, Style.Primary).Named("share-post")));

    public bool HasPicture => uiScreenShot.Drawing is not null;

    public override void OnSet(object? data)
    {
        uiScreenShot.Drawing = data is byte[] png ? Drawing.FromImage(png) : null;
        inputComment.Value = "";
    }

    public void SendUserMessageButtonClick()
    {
        MessageBus.Annouce(new Message(MessageBusType.CompletedPostStatusShareFacebook, inputComment.Value));
        AnalyticsHelper.Instance.LogClickItem("Post screenshot");
        CloseSelf();
    }

    public void SendCancel()
    {
        MessageBus.Annouce(new Message(MessageBusType.CancelPostStatusShareFacebook));
        CloseSelf();
    }

    /// <summary>The back key cancels, so that the share does not stay open behind a closed popup.</summary>
    public override void OnKeyBack() => SendCancel();
}
