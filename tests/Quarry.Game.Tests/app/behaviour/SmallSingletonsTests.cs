/*
 * Covers the small helpers: Singleton for plain classes, SingletonComponent for scene components,
 * the operators that test a reference for null, and the OrvReference data holder. The nested types
 * add little, so the tests see the inherited behaviour. Singleton state outlives a single call,
 * which is why Registry and OpenRegistry are separate types: each can be created for the first
 * time just once.
 */
using Brindle.BRUL.Utils;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

public sealed class SmallSingletonsTests : WorldTest
{
    [Fact]
    public void The_plain_registry_creates_one_instance_even_under_concurrent_first_calls()
    {
        var seen = new Registry[16];
        // Sixteen slots are filled in parallel, so several threads may make the first call at
        // once; the constructor count of 1 rules out a spare instance that was built and dropped.
        Parallel.For(0, seen.Length, i => seen[i] = Singleton.Instance<Registry>());
        Assert.All(seen, r => Assert.Same(seen[0], r));
        Assert.Equal(1, Registry.Constructed);
        _ = new OpenRegistry();
        // The discarded object above has already claimed the type, so constructing it directly a
        // second time throws.
        var error = Assert.Throws<InvalidOperationException>(() => new OpenRegistry());
        Assert.Equal("already created instance", error.Message);
    }

    [Fact]
    public void A_searched_component_reports_when_the_scenes_hold_none()
    {
        Assert.Null(Dialog.Instance);
        Assert.Contains(typeof(Dialog).FullName + " is nothing", Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Error));

        var first = new GameObject("dialog").AddComponent<Dialog>();
        var extra = new GameObject("dialog2").AddComponent<Dialog>();
        // The earlier lookup found nothing, and that miss is not remembered: a component added
        // later is still found.
        Assert.Same(first, Dialog.Instance);
        Host.Step();
        Assert.True(extra.IsRemoved);
        // Unlike a persistent manager, this component stays in the scene it was made in.
        Assert.Equal("Test", first.GameObject.Scene!.Name);
    }

    [Fact]
    public void Operator_references_test_as_present_or_missing()
    {
        Data? none = null;
        Data some = new();
        // No null check is written here; the reference itself is the condition, so the operator
        // behind it must accept null.
        Assert.False(none ? true : false);
        Assert.True(some ? true : false);
        Assert.True(!none);
        Assert.False(!some);
    }

    [Fact]
    public void Operator_false_holds_for_a_missing_reference_only()
    {
        // C# reaches "is false" only through a user-defined &&; other languages (VB's AndAlso) call it directly.
        var isFalse = typeof(Operator).GetMethod("op_False")!;
        // The first null is the call target, as the operator is static; the one in the array is
        // the operand.
        Assert.Equal(true, isFalse.Invoke(null, [null]));
        Assert.Equal(false, isFalse.Invoke(null, [new Data()]));
    }

    [Fact]
    public void A_reference_keeps_its_data_and_a_typed_view_of_itself()
    {
        var holder = new Holder(new Payload { Value = 3 });
        Assert.Same(holder, holder.GetInst());
        Assert.Equal(3, holder.GetData()!.Value);
        Assert.NotSame(holder.GetData(), holder.CreateDataInst());
        Memory.New(out Payload fresh);
        holder.SetData(fresh);
        Assert.Same(fresh, holder.GetData());
    }

    private sealed class Registry : Singleton
    {
        public static int Constructed;

        private Registry()
        {
            // Interlocked keeps the count exact even if constructors run on several threads.
            Interlocked.Increment(ref Constructed);
        }
    }

    private sealed class OpenRegistry : Singleton
    {
    }

    private sealed class Dialog : SingletonComponent<Dialog>
    {
    }

    private sealed class Data : OrvOperator
    {
    }

    private sealed class Payload
    {
        public int Value { get; set; }
    }

    private sealed class Holder(Payload data) : OrvReference<Payload, Holder>(data)
    {
    }
}
