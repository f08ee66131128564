using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

// A frame's cost is read against a budget, so the typical frame and the slow ones both show: median, p95 and
// the worst measured (no slower frame than that can hide in the p99).
var config = DefaultConfig.Instance.AddColumn(StatisticColumn.Median, StatisticColumn.P95, StatisticColumn.Max);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
