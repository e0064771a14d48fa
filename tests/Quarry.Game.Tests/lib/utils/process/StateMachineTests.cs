/*
 * Checks the order in which StateMachine calls its states, and the Telegram messages it passes to
 * them. The machine's owner is the list _calls itself, which is handed to each state as its
 * entity, so the Named states write their calls straight into the list the tests compare. No scene
 * or engine is needed.
 */
using Brindle.BRUL.Utils;

namespace Quarry.Game.Tests.Lib.Utils.Process;

public sealed class StateMachineTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Changing_to_the_current_state_exits_and_enters_it_and_remembers_it_as_the_previous_one()
    {
        var machine = new StateMachine<List<string>>(_calls);
        var walk = new Named("walk");
        // With no state to leave, the first change records only an enter; the second exits and
        // enters the same object.
        machine.ChangeState(walk);
        machine.ChangeState(walk);

        Assert.Equal(["walk enter", "walk exit", "walk enter"], _calls);
        Assert.Same(walk, machine.PreviousState);
        Assert.Same(walk, machine.CurrentState);
    }

    [Fact]
    public void Update_runs_the_global_state_before_the_current_one_and_revert_goes_back()
    {
        var machine = new StateMachine<List<string>>(_calls) { GlobalState = new Named("global") };
        var idle = new Named("idle");
        var dig = new Named("dig");
        machine.ChangeState(idle);
        machine.ChangeState(dig);
        // Drops the calls made while getting into place, so the expected list begins with Update.
        _calls.Clear();

        machine.Update();
        // Going back is an ordinary change: dig exits and becomes the previous state in turn, so a
        // second revert would return to it. The global state is neither exited nor entered.
        machine.RevertToPreviousState();

        Assert.Equal(["global execute", "dig execute", "dig exit", "idle enter"], _calls);
        Assert.Same(dig, machine.PreviousState);
        // States are compared by type, not by instance, so two Named states with different names
        // count as the same here.
        Assert.True(machine.IsInState(new Named("another instance of the same type")));
    }

    [Fact]
    public void A_message_goes_to_the_current_state_else_the_global_one_and_with_neither_it_is_unhandled()
    {
        var telegram = new Telegram();
        var machine = new StateMachine<List<string>>(_calls);
        Assert.False(machine.HandleMessage(telegram));

        machine.GlobalState = new Named("global", handles: true);
        Assert.True(machine.HandleMessage(telegram));
        machine.ChangeState(new Named("dig", handles: false));
        // A current state that declines ends the matter: the global state would have accepted, but
        // the list below shows it was asked only once, before dig was entered.
        Assert.False(machine.HandleMessage(telegram));

        Assert.Equal(["global message", "dig enter", "dig message"], _calls);
    }

    [Fact]
    public void A_telegram_starts_empty_and_runs_its_command_only_with_a_subscriber()
    {
        var telegram = new Telegram();
        Assert.Equal((-1, -1, -1, null), (telegram.Sender, telegram.Receiver, telegram.Message, telegram.ExtraInfo));
        // Without a subscriber the command throws instead of quietly doing nothing.
        Assert.Throws<InvalidOperationException>(telegram.DoCommand);

        var runs = 0;
        void Count() => runs++;
        telegram.onCommand += Count;
        telegram.DoCommand();
        // Removing the same local function takes away the only subscriber, so the event is empty
        // again and the last call throws as the first did.
        telegram.onCommand -= Count;
        Assert.Equal(1, runs);
        Assert.Throws<InvalidOperationException>(telegram.DoCommand);
    }

    private sealed class Named(string name, bool handles = false) : IState<List<string>>
    {
        public void Enter(List<string> entity) => entity.Add(name + " enter");

        public void Execute(List<string> entity) => entity.Add(name + " execute");

        public void Exit(List<string> entity) => entity.Add(name + " exit");

        public bool OnMessage(List<string> entity, Telegram telegram)
        {
            // Recorded before answering, so the list also shows messages the state declined.
            entity.Add(name + " message");
            return handles;
        }
    }
}
