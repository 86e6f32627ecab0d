global using System.Numerics;
global using Corvane.Core.General;
global using Corvane.Engine;
global using Corvane.MobileApp;
global using Corvane.MobileApp.ServerData;
global using Corvane.MobileApp.UI;
global using Material.Icons;
global using VerrickIntegration;
global using static Corvane.Engine.Elements;
global using static Corvane.MobileApp.UI.Kit;

// What a gear bonus does: the game-data library's list, into which the app reads the bonus of every kind of gear.
global using BonusTypes = VerrickIntegration.GearItems.AvatarBonusTypes;
