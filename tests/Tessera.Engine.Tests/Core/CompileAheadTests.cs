using System.Runtime;
using System.Runtime.CompilerServices;

namespace Tessera.Engine.Tests.Core;

public sealed class CompileAheadTests
{
    public interface IVoice
    {
        void Play(int times);
    }

    // Two alike types, so that one can be compiled ahead and the other left as a witness that calling compiles.
    public sealed class Ahead : IVoice
    {
        public int Played { get; private set; }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Play(int times) => Played += times;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Twice(int n) => n * 2;
    }

    public sealed class Witness : IVoice
    {
        public int Played { get; private set; }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Play(int times) => Played += times;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Twice(int n) => n * 2;
    }

    // Methods compiled on this thread while the calls run: the type's first use, through its interface too.
    private static long CompiledWhile(Func<IVoice> make, Func<int, int> twice)
    {
        var voice = make();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        voice.Play(twice(3));
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    [Fact]
    public void Methods_compiled_on_a_worker_are_not_compiled_again_when_first_called()
    {
        var worker = new Thread(() => CompileAhead.Types(typeof(Ahead)));
        worker.Start();
        worker.Join();

        Assert.True(CompiledWhile(() => new Witness(), Witness.Twice) >= 2, "calling the witness's methods compiled nothing: the count says nothing here");
        Assert.Equal(0, CompiledWhile(() => new Ahead(), Ahead.Twice));
    }
}
