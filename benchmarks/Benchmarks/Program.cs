namespace Greasepaint.Benchmarks;

public static class Program
{
    public static int Main(string[] args) => args is ["audio", ..] ? Audio.AudioFrameBenchmark.Run() : 0;
}
