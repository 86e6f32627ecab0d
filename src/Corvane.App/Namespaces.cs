#pragma warning disable IDE0161
namespace Corvane.Core.General { }
namespace Corvane.MobileApp.ServerData { }
namespace VerrickIntegration { }
