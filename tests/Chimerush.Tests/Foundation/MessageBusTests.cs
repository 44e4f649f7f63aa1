namespace Chimerush.Tests;

public class MessageBusTests
{
    [Fact]
    public void NoHandlerMissesAMessageBecauseAnotherLeavesOrThrows()
    {
        using var game = TestGame.Bare();
        game.ToleratesFaults = true;
        var bus = MessageBus.Instance;
        bus.Initialize();
        List<string> heard = [];
        bus.Subscribe(MessageBusType.LevelEnd, Leave);
        bus.Subscribe(MessageBusType.LevelEnd, _ => throw new InvalidOperationException());
        bus.Subscribe(MessageBusType.LevelEnd, message => heard.Add($"stay {message.data}"));

        MessageBus.Annouce(new Message(MessageBusType.LevelEnd, 1));
        MessageBus.Annouce(new Message(MessageBusType.LevelEnd, 2));
        Assert.Empty(heard);
        game.Tick();
        Assert.Equal(["leave 1", "stay 1", "stay 2"], heard);

        void Leave(Message message)
        {
            heard.Add($"leave {message.data}");
            bus.Unsubscribe(MessageBusType.LevelEnd, Leave);
        }
    }

    [Fact]
    public void SlowHandlersAreSpreadOverTicksAndNothingIsLostAtTheQuit()
    {
        using var game = TestGame.Bare();
        MessageBus.Instance.Initialize();
        int delivered = 0;
        MessageBus.Instance.Subscribe(MessageBusType.LevelEnd, _ =>
        {
            delivered++;
            game.Clock.Advance(0.02);
        });
        for (int i = 0; i < 9; i++)
            MessageBus.Annouce(new Message(MessageBusType.LevelEnd));

        game.Tick();
        Assert.Equal(1, delivered);
        game.Quit();
        Assert.Equal(9, delivered);
    }
}
