namespace CardHall.Client.Core.UI.Language;

/// <summary>What one language choice stores: the values for <c>InfoMain.NgonNgu</c> and <c>InfoMain.QuocGia</c>, and the table column.</summary>
public readonly record struct LanguageChoice(byte NgonNgu, byte QuocGia, string TableLanguage);
