// Prints one line and exits; ProcessBench measures simulate against this process.
Console.WriteLine("Hello, World!");
