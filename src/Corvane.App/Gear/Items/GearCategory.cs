namespace Corvane.MobileApp;

/// <summary>The body slot of avatar gear. The member's name is the sub-type in gear requests.</summary>
public enum GearCategory { Head, Glove, Shoe, Armor, Bonus1, Bonus2, MAX }

public enum ChampionGearCategory { Standard, MAX }

public enum TowerGearCategory { Standard, MAX }

public enum GateGearCategory { Standard, MAX }

public enum ExerciseGearCategory { Standard, MAX }
