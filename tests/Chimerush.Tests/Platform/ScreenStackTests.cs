/*
 * Checks the order in which screens and popups open, take focus, hide and receive taps. The stack
 * and all its scenes write to one shared story, so a test compares a single sequence of events.
 * Each scene has a button in the middle of the screen, and a tap there tells which scene is on
 * top.
 */
namespace Chimerush.Tests;

public class ScreenStackTests
{
    [Fact]
    public void PopupsOpenAfterTheCallShieldTheScreenAndCloseWithIt()
    {
        using var game = TestGame.Bare();
        var stack = game.Show(new Stack());
        stack.OpenScreen("home");
        stack.OpenPopup("box", 1);
        stack.OpenPopup("box", 2);
        // Opening only queues the scene; nothing is shown until the next frame.
        Assert.Empty(stack.Story);

        game.Frame().Tap(new Vector2(540, 960)).Back();
        stack.OpenScreen("game");
        game.Wait(1).Back().Tap(new Vector2(540, 960));

        // Back closes box 2 and box 1 regains focus. Opening the next screen then hides box 1
        // before home, and Back on the only screen left adds nothing.
        Assert.Equal(
            [
                "show home", "focus home", "show box1", "focus box", "show box2", "focus box", "tap box2",
                "hide box2", "focus box", "hide box1", "hide home", "show game", "focus game", "tap game",
            ],
            stack.Story);
    }

    [Fact]
    public void APopupThatIsReopenedWhileItFadesStaysOpen()
    {
        using var game = TestGame.Bare();
        var stack = game.Show(new Stack());
        stack.OpenScreen("home");
        stack.OpenPopup("box", 1);
        game.Wait(1);
        stack.Close();
        stack.OpenPopup("box", 2);
        // A second is long enough for the fade to run out, so a close still pending would have
        // taken the popup away by now.
        game.Wait(1).Tap(new Vector2(540, 960));

        Assert.Equal("tap box2", stack.Story[^1]);
        Assert.Equal(1, stack.Top!.Scale);
    }

    private sealed class Stack : SceneStackManager
    {
        public Stack() => SceneFocused += name => Story.Add($"focus {name}");

        public List<string> Story { get; } = [];

        protected override SceneController Create(string name) => new Scene(Story);
    }

    private sealed class Scene : SceneController
    {
        private readonly List<string> story;
        private object? data;

        public Scene(List<string> story)
        {
            this.story = story;
            Add(Button("tap", () => Tell("tap")).Centered());
        }

        public override void OnSet(object? data) => this.data = data;

        public override void OnEnableFS() => Tell("show");

        public override void OnHide() => Tell("hide");

        /// <summary>
        /// The data must be set before the scene is shown, as it is part of the line: "box" with 1
        /// gives "show box1", and null adds nothing, as in "show home".
        /// </summary>
        private void Tell(string what) => story.Add($"{what} {SceneName}{data}");
    }
}
