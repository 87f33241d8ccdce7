/* Switches callgrind's counting on and off around the measured part of a frame, so a bench child run
 * under callgrind counts the instructions of that part only (on this thread). Outside valgrind the
 * calls do nothing. */
#include <valgrind/callgrind.h>

void span_mark_toggle(void) { CALLGRIND_TOGGLE_COLLECT; }
