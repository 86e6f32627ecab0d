global using System.Numerics;
global using Corvane.Core.General;
global using Corvane.Engine;
global using Corvane.Engine.Testing;
global using Corvane.MobileApp;
global using Corvane.MobileApp.ServerData;
global using Corvane.MobileApp.UI;
global using VerrickIntegration;
global using BonusTypes = VerrickIntegration.GearItems.AvatarBonusTypes;

// There is one world in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
