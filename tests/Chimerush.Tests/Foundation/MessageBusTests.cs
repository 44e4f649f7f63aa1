/*
 * Checks the delivery rules of the message bus. Annouce puts a message in a queue that Tick
 * empties in order, calling the handlers in the order they subscribed, while
 * AnnouceHighPriorityMessage delivers before it returns. A tick stops early when handlers use up
 * its time, and Quit delivers what is left. The tests collect what the handlers hear and compare
 * the sequence.
 */
namespace Chimerush.Tests;

public class MessageBusTests
{
    [Fact]
    public void NoHandlerMissesAMessageBecauseAnotherLeavesOrThrows()
    {
        using var game = TestGame.Bare();
        // The second handler throws on purpose, for both messages.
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
        // Message 1 reaches Leave, which unsubscribes itself in the middle of the delivery, then
        // the thrower, then the last handler. Message 2 finds Leave gone and still gets past the
        // thrower.
        Assert.Equal(["leave 1", "stay 1", "stay 2"], heard);

        void Leave(Message message)
        {
            heard.Add($"leave {message.data}");
            bus.Unsubscribe(MessageBusType.LevelEnd, Leave);
        }
    }

    [Fact]
    public void DeliveryKeepsTheOrderOfAnnouncementsAndOfSubscriptions()
    {
        using var game = TestGame.Bare();
        var bus = MessageBus.Instance;
        bus.Initialize();
        List<string> heard = [];
        var shared = new Message(MessageBusType.LevelStart);
        bool joined = false;
        bus.Subscribe(MessageBusType.LevelStart, Twice);
        // The same handler subscribed twice is called twice per message.
        bus.Subscribe(MessageBusType.LevelStart, Twice);
        bus.Subscribe(MessageBusType.LevelStart, JoinAndAnnounce);
        bus.Subscribe(MessageBusType.LevelEnd, message => heard.Add($"end {message.data}"));

        MessageBus.Annouce(shared);
        MessageBus.Annouce(new Message(MessageBusType.LevelEnd, 1));
        // Nobody listens to this type, and the queue must simply move on to the next message.
        MessageBus.Annouce(new Message(MessageBusType.PointAdded));
        MessageBus.Annouce(shared);
        game.Tick();
        // The first delivery of shared subscribes the "joined" handler, which hears that same
        // message, and queues end 2. The second shared was queued already, so end 2 comes last.
        Assert.Equal(["twice", "twice", "joined", "end 1", "twice", "twice", "joined", "end 2"], heard);

        heard.Clear();
        // Unsubscribing removes one of the two registrations, which is why a single "twice"
        // remains below.
        bus.Unsubscribe(MessageBusType.LevelStart, Twice);
        bus.Unsubscribe(MessageBusType.LevelStart, JoinAndAnnounce);
        MessageBus.AnnouceHighPriorityMessage(shared);
        Assert.Equal(["twice", "joined"], heard);

        void Twice(Message message) => heard.Add("twice");

        void JoinAndAnnounce(Message message)
        {
            // A handler that joins during a delivery hears that message too; an announcement waits behind those queued before it.
            if (!joined)
            {
                joined = true;
                bus.Subscribe(MessageBusType.LevelStart, _ => heard.Add("joined"));
                MessageBus.Annouce(new Message(MessageBusType.LevelEnd, 2));
            }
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
            // The handler moves the test clock by 20 ms, which is enough to end a tick after one
            // message. The other eight of the nine wait until the quit.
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
