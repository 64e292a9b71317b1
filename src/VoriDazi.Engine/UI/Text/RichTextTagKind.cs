/*
 * Every opening kind is paired with an End kind.
 */
namespace VoriDazi.Engine;

internal enum RichTextTagKind { Bold, BoldEnd, Italic, ItalicEnd, Color, ColorEnd, Size, SizeEnd }
