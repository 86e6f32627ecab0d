global using System.Numerics;
global using Corvane.Engine.Testing;

// There is one world in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
