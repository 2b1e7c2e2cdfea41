/*
 * Runs FirstShots or BenchmarkDotNet's switcher, depending on the first argument.
 */
using BenchmarkDotNet.Running;
using BubbleGrove.Bench;

// The flag counts only in first place.
if (args.Length > 0 && args[0] == "--first-shots") return FirstShots.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
