// The runtime is static: every test that runs it in this process shares the assembly's one
// collection and runs one at a time. Test classes that only start child processes name a
// collection of their own and run beside it.
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerAssembly)]
