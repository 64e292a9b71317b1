namespace VoriDazi.Engine;

/// <summary>How a size tag's number reads: absolute pixels, percent of the base size, a step from the enclosing size, or ems of the base size.</summary>
internal enum RichTextSizeMode { Absolute, Percent, Relative, Em }
