namespace Corvane.Engine;

public abstract class Component;
