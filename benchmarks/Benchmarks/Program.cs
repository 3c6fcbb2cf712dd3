using Greasepaint.Benchmarks;

// Each benchmark prints its own "name=value" figures.
SaveBenchmark.Run();
