namespace Tavi.Engine;

/// <summary>Data that copies of an object share instead of cloning: pictures, clips, curves, templates.</summary>
public abstract class Asset;
