global using System.Numerics;
global using Corvane.Engine.Testing;
global using static Corvane.Engine.Elements;

// There is one world in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
