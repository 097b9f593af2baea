/*
 * Runs the allocation count for a lone --alloc, returning its exit code; otherwise hands the
 * arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Huruf.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--alloc"]) return AllocationCount.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
