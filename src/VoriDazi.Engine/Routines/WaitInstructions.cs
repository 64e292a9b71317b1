namespace VoriDazi.Engine;

/// <summary>Base of the objects a routine yields to wait. Instances may be cached and yielded again.</summary>
public abstract class YieldInstruction { }
