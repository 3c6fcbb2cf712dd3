namespace Greasepaint.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        RaycastBenchmark.Run();
        return 0;
    }
}
