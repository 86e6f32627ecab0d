namespace Corvane.MobileApp;

// TODO: the members of a battle log.
public sealed class BattleLogModel;
