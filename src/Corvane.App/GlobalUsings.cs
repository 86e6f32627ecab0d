global using System.Numerics;
global using Corvane.Core.General;
global using Corvane.Engine;
global using Corvane.MobileApp;
global using Corvane.MobileApp.ServerData;
global using Corvane.MobileApp.UI;
global using VerrickIntegration;
