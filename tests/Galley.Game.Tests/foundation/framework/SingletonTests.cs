/*
 * Checks how SingletonBase makes its instance: once under parallel first access, with an error
 * when a constructor asks for itself, and anew after a constructor has thrown. Each test has its
 * own nested type, because a static instance outlives the test that made it.
 */
using MyFramework;

namespace Galley.Game.Tests.Framework;

public sealed class SingletonTests : FrameworkTest
{
    sealed class Counter : SingletonBase<Counter>
    {
        public static int made;
        /// <summary>
        /// Interlocked, so that two constructors racing on different threads would both be counted
        /// and show up as 2.
        /// </summary>
        public Counter() => Interlocked.Increment(ref made);
    }

    sealed class SelfReader : SingletonBase<SelfReader>
    {
        public SelfReader() => _ = Instance;
    }

    sealed class FailsOnce : SingletonBase<FailsOnce>
    {
        static int attempts;
        public FailsOnce()
        {
            if (++attempts == 1) throw new IOException("first try fails");
        }
    }

    [Fact]
    public void Every_access_from_any_thread_returns_the_one_instance_made_on_first_use()
    {
        var seen = new Counter[8];
        Parallel.For(0, seen.Length, i => seen[i] = Counter.Instance);
        Assert.All(seen, s => Assert.Same(Counter.Instance, s));
        Assert.Equal(1, Counter.made);
    }

    [Fact]
    public void A_constructor_that_reads_its_own_instance_fails_with_a_clear_error()
    {
        var error = Assert.Throws<InvalidOperationException>(() => SelfReader.Instance);
        Assert.Contains("SelfReader", error.Message);
    }

    [Fact]
    public void A_failed_constructor_passes_its_error_on_and_the_next_access_tries_again()
    {
        Assert.Throws<IOException>(() => FailsOnce.Instance);
        Assert.NotNull(FailsOnce.Instance);
    }
}
