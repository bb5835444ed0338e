// The signature of FontLocalizationManager.OnFontChanged listeners: no arguments, no result.
namespace Game.Localization;

public delegate void FontChangedHandler();
