namespace Stovetide.Bench; public static class Program { public static int Main(string[] args) => args.Contains("sound") ? SoundBankBench.Run() : 0; }
