namespace Saucery.Tests.Robustness;

/// <summary>Where an input file lives: in the content folder (shipped) or in the player's data folder.</summary>
internal enum InputPlace { Content, DataFolder }
