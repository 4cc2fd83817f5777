// Some tests here run the runtime in this process, and the runtime is static: one test at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
