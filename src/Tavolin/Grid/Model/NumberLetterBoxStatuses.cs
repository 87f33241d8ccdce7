namespace Tavolin.Grid.Model;

// The status vocabulary of a styled text part. Values start at 10 so that a status never reads as a
// count or an index; the integer wildcard (int.MinValue) means unset and matches anything.

public enum BOXED_STATUS { BOXED = 10, UNBOXED = 11 }

public enum INVERTED_Y_AXIS_STATUS { RIGHT_SIDE_UP = 10, UPSIDE_DOWN = 11, ROTATE_90 = 12, ROTATE_270 = 13 }

public enum MIRRORED_X_AXIS_STATUS { NOT_MIRRORED = 10, MIRRORED = 11 }

public enum ITALIC_STATUS { NON_ITALIC = 10, ITALIC = 11 }

public enum ALIGNMENT_STATUS { RIGHT = 10, CENTER = 11, LEFT = 12 }

public enum STRIKETHROUGH_STATUS { NO_STRIKETHROUGH = 10, STRIKETHROUGH = 11 }

public enum UNDERLINE_STATUS { NOT_UNDERLINED = 10, UNDERLINED = 11 }

public enum EMPTY_STATUS { NOT_EMPTY = 10, EMPTY = 11 }

public enum CONTENT_TYPE_STATUS { ALPHABET_ONLY = 10, NUMBER_ONLY = 11, ALPHABET_NUMBER_MIX = 12, EMPTY = 13 }

public enum ALPHABET_CASE_STATUS { UPPERCASE = 10, LOWERCASE = 11 }

public enum ALPHABET_LETTER_TYPE_STATUS { VOWEL = 10, CONSONANT = 11 }
